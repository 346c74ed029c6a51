using System.Numerics;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Kitchen;

/// <summary>
/// Sits a burger's layers one on another whatever its fillings: each shown layer rests on the top of the
/// last one shown below it, so a burger without tomato has no gap where the tomato would be, and the top
/// bun lies on the patty. Only the look moves: what the plate holds is what its parts' shown flags say.
/// </summary>
public sealed class PlateStack : Behaviour
{
    private readonly List<Layer> _bases = new();
    private readonly List<Layer> _layers = new();

    /// <summary>A bun or bread a burger is built on: <paramref name="top"/> is how far above its centre its top surface lies.</summary>
    public void AddBase(SceneObject part, float top) => _bases.Add(new Layer(part, part.LocalPosition, 0, top));

    /// <summary>
    /// The next layer up: it rests <paramref name="below"/> under its centre and carries the next
    /// <paramref name="above"/> over it.
    /// </summary>
    public void AddLayer(SceneObject part, float below, float above) => _layers.Add(new Layer(part, part.LocalPosition, below, above));

    protected override void OnFrame()
    {
        float? top = null;
        foreach (var layer in _bases)
        {
            if (layer.Part.ActiveSelf)
            {
                top = layer.Built.Y - layer.Above;
            }
        }
        foreach (var layer in _layers)
        {
            if (!layer.Part.ActiveSelf)
            {
                continue;
            }
            // Without a bun or bread below (a taco's toppings), a layer keeps the place it was built at.
            var y = top is { } rest ? rest - layer.Below : layer.Built.Y;
            if (layer.Part.LocalPosition.Y != y)
            {
                layer.Part.LocalPosition = new Vector2(layer.Built.X, y);
            }
            if (top is not null)
            {
                top = y - layer.Above;
            }
        }
    }

    private readonly record struct Layer(SceneObject Part, Vector2 Built, float Below, float Above);
}
