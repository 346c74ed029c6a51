namespace ShortOrder.Platform.Audio;

/// <summary>Which of the two levels a source plays at: the music, or every other sound.</summary>
public enum AudioChannel
{
    Sound,
    Music,
}
