using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Play;

/// <summary>One hint: the object it points at, its short caption, and the lesson it belongs to.</summary>
public sealed record Hint(SceneObject Target, string Caption, Lesson Lesson);
