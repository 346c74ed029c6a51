namespace ShortOrder.Platform.Audio;

/// <summary>A record of one clip started on a headless device.</summary>
public sealed record AudioPlay(AudioClip Clip, bool Loop, double StartedAt);
