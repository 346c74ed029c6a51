using ShortOrder.Platform;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Core;

/// <summary>
/// Single-instance access: the instance found in the loaded scenes, or one made on demand that is kept
/// across scene loads. Once the instance has been destroyed no other is handed out for the rest of the run.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>, new()
{
    private static readonly StaticSlot<T> _instance = new();
    private static readonly StaticSlot<bool> _applicationIsQuitting = new();
    private static readonly object _lock = new();

    /// <summary>Set when the instance is destroyed; from then on no instance is handed out or created.</summary>
    public static bool applicationIsQuitting
    {
        get => _applicationIsQuitting.Value;
        protected set => _applicationIsQuitting.Value = value;
    }

    public static T? Instance
    {
        get
        {
            var log = World.Current.Log;
            if (applicationIsQuitting)
            {
                log.Warning("[Singleton] Instance '" + typeof(T).Name + "' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }
            lock (_lock)
            {
                // A recorded instance whose object is gone counts as none, so a later scene's own is found.
                if (_instance.Value is { Object.IsDestroyed: true })
                {
                    _instance.Value = null;
                }
                if (_instance.Value is null)
                {
                    var found = World.Current.FindAll<T>();
                    if (found.Count > 0)
                    {
                        _instance.Value = found[0];
                        if (found.Count > 1)
                        {
                            log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopenning the scene might fix it.");
                            return _instance.Value;
                        }
                    }
                }
                if (_instance.Value is null)
                {
                    var holder = new SceneObject("(singleton) " + typeof(T).Name);
                    _instance.Value = holder.AddComponent<T>();
                    World.Current.Scenes.KeepAcrossLoads(holder);
                    log.Info("[Singleton] An instance of " + typeof(T).Name + " is needed in the scene, so '" + holder.Name + "' was created with DontDestroyOnLoad.");
                }
                return _instance.Value;
            }
        }
    }

    /// <summary>Whether an instance is recorded, without finding or creating one.</summary>
    public static bool HasInstance => !applicationIsQuitting && _instance.Value is { Object.IsDestroyed: false };

    protected override void OnDestroyed() => applicationIsQuitting = true;
}
