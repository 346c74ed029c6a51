namespace ShortOrder.Platform.Audio;

/// <summary>A record of one clip started on a headless device, with the volume it plays at now.</summary>
public sealed record AudioPlay(AudioClip Clip, bool Loop, double StartedAt)
{
    public float Volume { get; set; } = 1f;
}
