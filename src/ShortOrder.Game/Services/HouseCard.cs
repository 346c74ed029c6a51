using System.Collections;
using System.Globalization;
using ShortOrder.Platform.Advertising;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Timing;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Services;

/// <summary>
/// A full-screen ad as the game's own card. It counts on real time, so it runs while the game is paused.
/// A plain card can be closed once its short wait is over; a rewarded one can be skipped at any time, for
/// nothing, and earns its reward only once it has run to its end.
/// </summary>
public sealed class HouseCard : Behaviour
{
    private const double Step = 0.1;

    // The card ticks ten times a second; one wait serves every tick, so a tick allocates nothing.
    private static readonly Wait Tick = Wait.ForRealSeconds(Step);

    public Label heading = null!;
    public Label body = null!;
    public Label countdown = null!;
    public Image progress = null!;
    public Button closeButton = null!;
    public Label closeCaption = null!;

    private AdShowing? _showing;
    private double _length;
    private double _elapsed;

    // The countdown as last written, so its text is set again only when the second it shows changes.
    private (int Left, bool Rewarded, bool Ended)? _written;

    // The most seconds whose countdown texts are made when the card comes up, so a second going by allocates nothing.
    private const int MadeAhead = 99;

    private string _wording = "";
    private string[] _seconds = [];

    /// <summary>The ad this card stands for.</summary>
    public AdShowing? Showing => _showing;

    /// <summary>The real time the card came up, in clock ticks.</summary>
    public long ShownAt { get; private set; }

    /// <summary>Whether the card has run to its end.</summary>
    public bool RanToEnd => _elapsed >= _length;

    /// <summary>Whether closing now is allowed.</summary>
    public bool Closable => _showing is { Rewarded: true } || RanToEnd;

    public void Begin(AdShowing showing, HouseCardTiming timing, string title, string text)
    {
        _showing = showing;
        ShownAt = World.Clock.RealTicks;
        _length = showing.Rewarded ? timing.RewardedSeconds : timing.ClosableAfterSeconds;
        heading.Text = showing.Rewarded ? "WATCH TO EARN" : title;
        body.Text = text;
        _wording = showing.Rewarded ? "Reward in {0} s" : "You can close this in {0} s";
        var ahead = double.IsFinite(_length) ? (int)Math.Clamp(Math.Ceiling(_length), 0, MadeAhead) : 0;
        _seconds = [.. Enumerable.Range(0, ahead + 1).Select(Seconds)];
        closeButton.AddHandler(Close);
        Refresh();
        StartRoutine(Run());
    }

    /// <summary>The close button: ends the card; a rewarded one earns only when it ran to its end.</summary>
    public void Close()
    {
        if (_showing is null || !Closable)
        {
            return;
        }
        var showing = _showing;
        _showing = null;
        Object.Destroy();
        showing.Finish(RanToEnd);
    }

    private IEnumerator Run()
    {
        while (!RanToEnd)
        {
            yield return Tick;
            _elapsed = Math.Min(_length, _elapsed + Step);
            Refresh();
        }
    }

    private string Seconds(int left) => string.Format(CultureInfo.InvariantCulture, _wording, left);

    private string SecondsLeft(int left) => left >= 0 && left < _seconds.Length ? _seconds[left] : Seconds(left);

    private void Refresh()
    {
        var left = (int)Math.Ceiling(Math.Round(_length - _elapsed, 6));
        progress.FillAmount = _length > 0 ? (float)(_elapsed / _length) : 1f;
        var rewarded = _showing?.Rewarded == true;
        closeButton.Interactable = Closable;
        if (_written == (left, rewarded, RanToEnd))
        {
            return;
        }
        _written = (left, rewarded, RanToEnd);
        if (rewarded)
        {
            countdown.Text = RanToEnd ? "Reward earned!" : SecondsLeft(left);
            closeCaption.Text = RanToEnd ? "Collect" : "Skip";
        }
        else
        {
            countdown.Text = RanToEnd ? "" : SecondsLeft(left);
            closeCaption.Text = "Close";
        }
    }
}
