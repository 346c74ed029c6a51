namespace ShortOrder.Tests.Desktop;

/// <summary>A test that opens the real window; skipped only where no display can be had and CI is not set.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (VirtualDisplay.WhyNot is { } reason)
        {
            Skip = reason;
        }
    }
}
