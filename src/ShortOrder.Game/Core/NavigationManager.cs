namespace ShortOrder.Game.Core;

/// <summary>Navigation stacks saved per scene name, so a menu manager in a later scene of that name resumes them.</summary>
public sealed class NavigationManager
{
    public Dictionary<string, Stack<GameState>> navigationStacks = new();

    /// <summary>Loads the named scene; the state is not used.</summary>
    public void SwitchSceneAndState(string sceneName, GameState state) =>
        ShortOrder.Platform.World.Current.Scenes.LoadScene(sceneName);
}
