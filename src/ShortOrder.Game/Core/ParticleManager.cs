using System.Collections;
using System.Numerics;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Timing;

namespace ShortOrder.Game.Core;

/// <summary>Shows an effect object for a while, as a fresh copy or the object itself.</summary>
public sealed class ParticleManager : Singleton<ParticleManager>
{
    public SceneObject? Appreciation;
    public SceneObject? LevelCompleted;

    /// <summary>Shows <paramref name="current_particle"/> (or a copy of it) at a position for
    /// <paramref name="lifetime"/> seconds of game time, then destroys the copy or hides the object.
    /// The timer lives on this manager: destroying it leaves the effect as it is.</summary>
    public void ShowParticle(SceneObject? current_particle, float lifetime, Vector3 position, bool Instance)
    {
        if (current_particle is null || current_particle.IsDestroyed)
        {
            return;
        }
        var target = current_particle;
        if (Instance)
        {
            if (current_particle.Blueprint is not { } blueprint)
            {
                World.Log.Error($"[ParticleManager] '{current_particle.Path}' has no blueprint to copy");
                return;
            }
            target = blueprint.Instantiate(current_particle.Parent);
            target.Rotation = 0;
        }
        target.WorldPosition = new Vector2(position.X, position.Y);
        target.Show();
        StartRoutine(EndAfter(target, lifetime, Instance));
    }

    private static IEnumerator EndAfter(SceneObject effect, float lifetime, bool copy)
    {
        yield return Wait.ForSeconds(lifetime);
        if (copy)
        {
            effect.Destroy();
        }
        else
        {
            effect.Hide();
        }
    }
}
