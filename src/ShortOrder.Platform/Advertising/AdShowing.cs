namespace ShortOrder.Platform.Advertising;

/// <summary>
/// One full-screen ad on the screen. The presenter finishes it once, saying whether the player saw it to
/// its end; only a rewarded ad seen to its end earns its reward, and a second finish changes nothing.
/// </summary>
public sealed class AdShowing
{
    private readonly Action<bool> _finished;
    private int _done;

    internal AdShowing(AdFormat format, string adUnitId, bool rewarded, Action<bool> finished)
    {
        Format = format;
        AdUnitId = adUnitId;
        Rewarded = rewarded;
        _finished = finished;
    }

    /// <summary>
    /// A showing no ad unit waits on: a replay puts a card that was on the screen when its level began back
    /// on the screen with it, and its end is reported nowhere.
    /// </summary>
    public static AdShowing Unreported(AdFormat format, bool rewarded) => new(format, "", rewarded, _ => { });

    public AdFormat Format { get; }

    public string AdUnitId { get; }

    /// <summary>Whether seeing it to the end earns a reward.</summary>
    public bool Rewarded { get; }

    public bool IsFinished => Volatile.Read(ref _done) == 1;

    public void Finish(bool watchedToEnd)
    {
        if (Interlocked.Exchange(ref _done, 1) == 0)
        {
            _finished(watchedToEnd);
        }
    }
}
