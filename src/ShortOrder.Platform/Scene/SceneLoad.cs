namespace ShortOrder.Platform.Scene;

/// <summary>A background scene load; done once the scene has been built at the end of a frame.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(SceneDefinition definition) => Definition = definition;

    internal SceneDefinition Definition { get; }

    public bool IsDone { get; internal set; }

    public float Progress => IsDone ? 1f : 0.9f;
}
