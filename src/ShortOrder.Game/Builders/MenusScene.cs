using ShortOrder.Game.Core;
using ShortOrder.Game.Levels;
using ShortOrder.Game.Menus;
using ShortOrder.Game.Builders.Screens;
using ShortOrder.Game.Builders.Sprites;
using ShortOrder.Platform.Audio;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Builders;

/// <summary>
/// The menus scene: the shared background, the canvas root the screens are shown under, the long-lived
/// managers, and the screen templates the menu manager copies from.
/// </summary>
public static class MenusScene
{
    public const string Name = "Menus";

    /// <summary>Drawing layers: the background below the screens, the effects above them.</summary>
    public const int BackgroundLayer = -100;
    public const int EffectsLayer = 50;

    /// <summary>Every screen of the menus, one blueprint each; the menu manager registers them in this order.</summary>
    public static readonly IReadOnlyList<Blueprint> Screens =
    [
        StartSceneBuilder.Blueprint,
        UILevelSelectionBuilder.Blueprint,
        MainMenuSceneBuilder.Blueprint,
        SelectionSceneBuilder.Blueprint,
        DummySceneBuilder.Blueprint,
        ExitPanelBuilder.Blueprint,
        GameplayBuilder.Blueprint,
        UpgradeShopBuilder.Blueprint,
        SettingsPanelBuilder.Blueprint,
    ];

    public static void Build(Scene scene) => Build(GameState.MainMenu, Screens);

    /// <summary>The scene with another state to start from, or other screens.</summary>
    public static void Build(GameState initialState, IEnumerable<Blueprint> screens)
    {
        BuildBackground();
        var root = new SceneObject("Root") { Tag = MenuManager.RootTag, LocalPosition = VirtualCanvas.Centre, Size = VirtualCanvas.Size };
        root.AddComponent<Canvas>();

        BuildParticleManager();
        var game = new SceneObject(nameof(GameManager)).AddComponent<GameManager>();
        game.initialState = initialState;
        game.tipValue = LevelSettings.TipValue;
        BuildSoundManager();
        // After the first scene, the consent question is only a privacy button away.
        ConsentScene.BuildConsent();

        // Hidden, so the templates' own hooks never run: only their copies come to life.
        var templates = new SceneObject("ScreenTemplates");
        templates.Hide();
        var menus = new SceneObject(nameof(MenuManager)).AddComponent<MenuManager>();
        menus.mode = MenuManager.Mode.Prefabs;
        foreach (var blueprint in screens)
        {
            menus.menus.Add(blueprint.Instantiate(templates).Require<BaseMenu>());
        }
    }

    private static void BuildBackground()
    {
        var background = new SceneObject("Background") { LocalPosition = VirtualCanvas.Centre, Size = VirtualCanvas.Size };
        background.AddComponent<Canvas>().SortingOrder = BackgroundLayer;
        var picture = background.AddComponent<Image>();
        picture.Sprite = MenuSprites.MenuBackground;
        picture.CornerRadius = 0;
        background.AddComponent<BgCheck>();
    }

    /// <summary>The effects live on a layer of their own, apart from the manager: a timer that dies with the manager leaves its effect as it is.</summary>
    private static void BuildParticleManager()
    {
        var layer = new SceneObject("Effects") { LocalPosition = VirtualCanvas.Centre, Size = VirtualCanvas.Size };
        layer.AddComponent<Canvas>().SortingOrder = EffectsLayer;
        var effects = new SceneObject(nameof(ParticleManager)).AddComponent<ParticleManager>();
        effects.Appreciation = Effects.Appreciation.Instantiate(layer);
        effects.LevelCompleted = Effects.LevelCompleted.Instantiate(layer);
    }

    private static void BuildSoundManager()
    {
        var holder = new SceneObject(nameof(SoundManager));
        holder.AddComponent<AudioSource>();
        var sound = holder.AddComponent<SoundManager>();
        sound.Looper = LoopingSource("Looper", holder, 0.6f);
        sound.Looper.Channel = AudioChannel.Music;
        sound.OneShotLooper = LoopingSource("OneShotLooper", holder, 1f);
        sound.BGz = [SoundClips.MusicMenu, SoundClips.MusicLevel];
        sound.Buttons = [SoundClips.ButtonClick];
        sound.Tap = SoundClips.Tap;
        sound.Refuse = SoundClips.Refuse;
        sound.RecipeComplete = SoundClips.RecipeComplete;
        sound.sparkle = SoundClips.Sparkle;
        sound.itemTrash = SoundClips.ItemTrash;
    }

    private static AudioSource LoopingSource(string name, SceneObject parent, float volume)
    {
        var source = new SceneObject(name, parent).AddComponent<AudioSource>();
        source.Loop = true;
        source.Volume = volume;
        return source;
    }
}
