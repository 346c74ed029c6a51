using ShortOrder.Platform.Scene;

namespace ShortOrder.Platform.UI;

/// <summary>One shown object in drawing order: its layer (canvas or sprite order) and its place in the hierarchy walk.</summary>
public readonly record struct DrawItem(SceneObject Object, int Layer, int Sequence);
