using ShortOrder.Game.Core;
using ShortOrder.Game.Services;
using ShortOrder.Platform;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Builders;

/// <summary>The composition root of the game's scenes: every scene the game loads, by name and build index.</summary>
public static class GameScenes
{
    /// <summary>The consent scene the game opens on.</summary>
    public const int ConsentBuildIndex = 0;

    /// <summary>The menus scene, which the consent scene loads next.</summary>
    public const int MenusBuildIndex = 1;

    /// <summary>The set-up scene, off the player's way.</summary>
    public const int SetupBuildIndex = 2;

    public static void Register(World world)
    {
        world.Scenes.Register(new SceneDefinition(ConsentScene.Name, ConsentBuildIndex, ConsentScene.Build));
        world.Scenes.Register(new SceneDefinition(MenusScene.Name, MenusBuildIndex, MenusScene.Build));
        world.Scenes.Register(new SceneDefinition(SetupScene.Name, SetupBuildIndex, SetupScene.Build));
        KeepSettingsKeys(world);
    }

    // The settings and their keys hold on every screen, the consent scene's included.
    private static void KeepSettingsKeys(World world)
    {
        world.MakeCurrent();
        using (world.BeginBuild())
        {
            var holder = new SceneObject(nameof(SettingsKeys));
            holder.AddComponent<SettingsKeys>();
            world.Scenes.KeepAcrossLoads(holder);
        }
    }

    /// <summary>
    /// Starts the ads as the consent scene would, with the stored answer and without its wait, for a start
    /// straight into the menus or a level. The facade and the remote values live on across the loads that follow.
    /// </summary>
    public static AdsManagerWrapper StartServicesWithoutConsent(World world)
    {
        world.MakeCurrent();
        AdsManagerWrapper ads;
        using (world.BeginBuild())
        {
            ads = ConsentScene.StartServices(GameSettings.Shipped);
        }
        RemoteValues.Instance?.iniliaze();
        ads.initialize(PrefKeys.UserConsent.Get() != 0);
        return ads;
    }
}
