using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Services;

/// <summary>
/// What every ad unit shares: its ids in order of preference, the index of the id in use, and whether
/// a load is under way or a loaded ad waits. A failed load moves down the list; after the last id the
/// unit rewinds and waits for the next request.
/// </summary>
public abstract class AdUnit : Behaviour
{
    public List<string> AdUnitID = new();
    public int AdCount;
    public bool AdLoading;

    /// <summary>The id of the current load; none when the list is empty.</summary>
    protected string? CurrentId => AdCount >= 0 && AdCount < AdUnitID.Count ? AdUnitID[AdCount] : null;

    /// <summary>Moves to the next id when there is one.</summary>
    protected bool NextId()
    {
        if (AdCount < AdUnitID.Count - 1)
        {
            AdCount++;
            return true;
        }
        return false;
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
}
