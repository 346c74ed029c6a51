using System.Collections;
using System.Numerics;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Timing;

namespace ShortOrder.Game.Frame;

/// <summary>Shows an effect object for a while, as a fresh copy or the object itself.</summary>
public sealed class ParticleManager : Singleton<ParticleManager>
{
    public SceneObject? Appreciation;
    public SceneObject? LevelCompleted;

    /// <summary>Shows <paramref name="current_particle"/> (or a copy of it) at a position for
    /// <paramref name="lifetime"/> seconds of game time, then destroys the copy or hides the object.</summary>
    public void ShowParticle(SceneObject? current_particle, float lifetime, Vector3 position, bool Instance)
    {
        if (current_particle is null)
        {
            return;
        }
        StartRoutine(Show(current_particle, lifetime, new Vector2(position.X, position.Y), Instance));
    }

    private static IEnumerator Show(SceneObject particle, float lifetime, Vector2 position, bool copy)
    {
        var target = particle;
        if (copy)
        {
            var blueprint = particle.Blueprint ?? throw new InvalidOperationException($"'{particle.Path}' has no blueprint to copy");
            target = blueprint.Instantiate(particle.Parent);
        }
        target.WorldPosition = position;
        target.Show();
        yield return Wait.ForSeconds(lifetime);
        if (copy)
        {
            target.Destroy();
        }
        else
        {
            target.Hide();
        }
    }
}
