namespace ShortOrder.Platform.Audio;

/// <summary>A sound by name and length; the host makes the samples for each name.</summary>
public sealed record AudioClip(string Name, double Length)
{
    public override string ToString() => Name;
}
