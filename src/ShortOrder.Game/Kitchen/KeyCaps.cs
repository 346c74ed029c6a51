using ShortOrder.Game.Core;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Kitchen;

/// <summary>
/// The little key caps beside the stations. They live apart from the stations (a plate reads what it
/// holds from its children) and show while their station shows and the settings want them, from the
/// moment either changes.
/// </summary>
public sealed class KeyCaps : Behaviour
{
    private readonly List<(SceneObject Cap, SceneObject Station)> _caps = new();

    public void Add(SceneObject cap, SceneObject station)
    {
        _caps.Add((cap, station));
        cap.SetActive(PlayerSettings.KeyCapsShown && station.ActiveInHierarchy);
    }

    protected override void OnFrame()
    {
        var wanted = PlayerSettings.KeyCapsShown;
        foreach (var (cap, station) in _caps)
        {
            var shown = wanted && station.ActiveInHierarchy;
            if (cap.ActiveSelf != shown)
            {
                cap.SetActive(shown);
            }
        }
    }
}
