namespace ShortOrder.Platform.Advertising;

/// <summary>The screen orientation an app-open ad is made for.</summary>
public enum ScreenOrientation
{
    LandscapeLeft,
    LandscapeRight,
    Portrait,
}
