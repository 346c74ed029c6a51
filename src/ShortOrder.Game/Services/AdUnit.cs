using ShortOrder.Platform.Advertising;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Services;

/// <summary>
/// An ad unit of any format: its ids in order of preference, the index of the id in use, and whether a
/// load is under way or a loaded ad waits. A failed load moves down the list; after the last id the unit
/// says so, rewinds and waits for the next request. A format says how it loads and shows, and its lines.
/// </summary>
public abstract class AdUnit : Behaviour
{
    public List<string> AdUnitID = new();
    public int AdCount;
    public bool AdLoading;

    /// <summary>The unit's debug lines.</summary>
    protected abstract AdUnitTexts Texts { get; }

    /// <summary>Whether an ad is loaded and waits to be shown.</summary>
    protected virtual bool HoldsAd => false;

    /// <summary>Loads from the id at <see cref="AdCount"/>.</summary>
    public abstract void LoadAd();

    /// <summary>Whether an ad is ready; when not, a load starts unless one is under way.</summary>
    public virtual bool IsAvailable()
    {
        if (HoldsAd)
        {
            return true;
        }
        if (!AdLoading)
        {
            LoadAd();
        }
        return false;
    }

    /// <summary>Says which id loads and answers it; with no id at that place the load fails at once and none is answered.</summary>
    protected string? StartLoad()
    {
        Log(Texts.Loading + AdCount);
        if (CurrentId is { } id)
        {
            return id;
        }
        LoadFailed();
        return null;
    }

    protected void Loaded()
    {
        if (Texts.Loaded is { } line)
        {
            Log(line + AdCount);
        }
    }

    /// <summary>A failed load: the next id loads, or after the last one the unit gives up until asked again.</summary>
    protected void LoadFailed()
    {
        if (AdCount < AdUnitID.Count - 1)
        {
            AdCount++;
            LoadAd();
            return;
        }
        GiveUp();
        Log(Texts.Failed);
        AdCount = 0;
        AdLoading = false;
    }

    protected void LoadFailed(AdError _) => LoadFailed();

    /// <summary>What a format lets go of once every id has failed.</summary>
    protected virtual void GiveUp()
    {
    }

    /// <summary>Drops the unit's ad; one let go unshown is destroyed, so the network no longer counts it as waiting.</summary>
    protected static void LetGo<TAd>(ref TAd? ad) where TAd : FullScreenAd
    {
        if (ad?.IsLoaded() == true)
        {
            ad.Destroy();
        }
        ad = null;
    }

    /// <summary>A debug line, also shown on the facade's log label.</summary>
    protected void Log(string text)
    {
        World.Log.Info(text);
        AdsManagerWrapper.Instance?.Log(text);
    }

    protected static void MarkShown()
    {
        if (AdsManagerWrapper.Instance is { } facade)
        {
            facade.AdShown = true;
        }
    }

    private string? CurrentId => AdCount >= 0 && AdCount < AdUnitID.Count ? AdUnitID[AdCount] : null;
}
