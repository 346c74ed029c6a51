using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Services;

/// <summary>Named hooks for scene controls. Most ask for nothing; two start loading a scene in the background.</summary>
public sealed class AdsListener : Behaviour
{
    public void ShowBanner()
    {
    }

    public void RequestIntSelection()
    {
    }

    public void RequestIntGameplay()
    {
    }

    public void MainMenuPlay()
    {
    }

    public void NextLevelSelectoion()
    {
    }

    public void AppExit()
    {
    }

    public void RequectRect()
    {
    }

    public void CallingRect()
    {
    }

    public void DestroyRect()
    {
    }

    public void DestroyRect2()
    {
    }

    public void LevelFailed()
    {
    }

    public void Pause()
    {
    }

    public void LevelComplete()
    {
    }

    public void RemoteConfigScene() => LoadInBackground(2);

    public void AdsScene() => LoadInBackground(1);

    /// <summary>A hook bound in a game without that scene says so instead of failing.</summary>
    private void LoadInBackground(int buildIndex)
    {
        if (World.Scenes.Definitions.Any(d => d.BuildIndex == buildIndex))
        {
            World.Scenes.LoadSceneAsync(buildIndex);
        }
        else
        {
            World.Log.Warning($"[AdsListener] No scene with build index {buildIndex} to load.");
        }
    }
}
