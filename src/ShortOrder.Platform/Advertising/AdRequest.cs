namespace ShortOrder.Platform.Advertising;

/// <summary>What a load asks for; the game sends empty requests.</summary>
public sealed class AdRequest
{
}
