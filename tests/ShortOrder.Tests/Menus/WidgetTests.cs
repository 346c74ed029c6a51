/*
 * Checks small scene components directly, mostly without opening the menus: objects are assembled
 * by hand in the world of a fresh GameDriver and their fields read back. Two of the components
 * publish themselves in a static field, with opposite rules: for BgCheck the first instance stays,
 * for ButtonScript the latest one takes over. The depth test depends on what is attached inside
 * the build scope and what comes after it, so the order of its lines matters.
 */
using ShortOrder.Game.Menus;
using ShortOrder.Game.Builders;
using ShortOrder.Platform.Audio;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Menus;

/// <summary>The small components scenes attach: the kept background, drawing-order shifts, button looks and click sounds.</summary>
public sealed class WidgetTests
{
    [Fact]
    public void APanelInHundredsRaisesEverySpriteAndCanvasBelowItOnce()
    {
        var driver = new GameDriver();
        SceneObject panel;
        SpriteRenderer hiddenSprite;
        Canvas nestedCanvas;
        // Components added in this scope can be configured before they start work, so the offsets
        // set below are in place by the time the shift is applied.
        using (driver.World.BeginBuild())
        {
            panel = new SceneObject("Panel");
            panel.AddComponent<Canvas>().SortingOrder = 5;
            var depth = panel.AddComponent<PanelDepthManager>();
            depth.SpriteRenderer_Depth_Offset = 2;
            depth.Canvas_Depth_Offset = 3;
            // Turns the offsets into hundreds: 2 becomes 200 for sprites and 3 becomes 300 for
            // canvases.
            depth.inHundreds = true;
            var hidden = new SceneObject("Hidden", panel);
            // An inactive child must be raised too, otherwise it would appear behind its panel
            // once shown.
            hidden.Hide();
            hiddenSprite = hidden.AddComponent<SpriteRenderer>();
            hiddenSprite.SortingOrder = 1;
            nestedCanvas = new SceneObject("Inner", new SceneObject("Middle", panel)).AddComponent<Canvas>();
        }
        // Added after the shift has happened, so it keeps order 0. Hiding and showing the panel
        // then proves that the shift is not repeated.
        var later = new SceneObject("Later", panel).AddComponent<SpriteRenderer>();
        panel.Hide();
        panel.Show();

        // The panel's own canvas is included: 5 + 300 = 305. The hidden sprite gets 1 + 200 = 201,
        // and the canvas two levels down 0 + 300 = 300.
        Assert.Equal(305, panel.GetComponent<Canvas>()!.SortingOrder);
        Assert.Equal(201, hiddenSprite.SortingOrder);
        Assert.Equal(300, nestedCanvas.SortingOrder);
        Assert.Equal(0, later.SortingOrder);
    }

    [Fact]
    public void TheFirstBackgroundStaysWhenALaterSceneBringsItsOwn()
    {
        var driver = new GameDriver();
        driver.World.Scenes.Register(new SceneDefinition("First", 0, _ => Background()));
        driver.World.Scenes.Register(new SceneDefinition("Second", 1, _ => Background()));
        // LoadNow takes effect within the call, so the instance can be read on the next line,
        // whereas the LoadScene below is followed by a Step before its result is checked.
        driver.World.Scenes.LoadNow(0);
        var first = BgCheck.instance!;

        driver.World.Scenes.LoadScene(1);
        driver.Step();

        var backgrounds = driver.World.AllRoots().Where(r => r.Name == "Background").ToList();
        Assert.Same(first.Object, Assert.Single(backgrounds));
        Assert.Same(first, BgCheck.instance);
        // The survivor lives in the persistent scene, which is why replacing the first scene does
        // not remove it.
        Assert.Same(driver.World.Scenes.Persistent, first.Object.Scene);

        static void Background() => new SceneObject("Background").AddComponent<BgCheck>();
    }

    [Fact]
    public void AButtonSoundPlaysItsClipOrTheOneGivenOnItsOwnSource()
    {
        var driver = new GameDriver();
        var button = new SceneObject("Button");
        var source = button.AddComponent<AudioSource>();
        var sound = button.AddComponent<ButtonScript>();
        sound.clip = SoundClips.ButtonClick;
        var later = new SceneObject("Later");
        later.AddComponent<AudioSource>();
        var last = later.AddComponent<ButtonScript>();

        sound.Click();
        sound.Click();
        sound.MyClip(SoundClips.Tap);
        // This button was given no clip, so its click must play nothing; the ButtonClick count
        // stays at the two from the first button.
        last.Click();

        // The test never assigns audio: the component finds the AudioSource on its own object,
        // which is added before it here.
        Assert.Same(source, sound.audio);
        Assert.Same(last, ButtonScript.instance);
        Assert.Equal(2, driver.Audio.CountOf(SoundClips.ButtonClick.Name));
        Assert.Equal(1, driver.Audio.CountOf(SoundClips.Tap.Name));
    }

    [Fact]
    public void AButtonLookSwitchesBetweenItsTwoPictures()
    {
        // Built for its side effects alone: it sets up the world in which the scene objects below
        // are created.
        _ = new GameDriver();
        var look = new SceneObject("Button").AddComponent<ButtonManage>();
        look.simpleSprite = new Sprite("plain");
        look.HighlightedSprite = new Sprite("pressed");
        var image = look.Object.AddComponent<Image>();

        look.ChangeToHighlited(image);
        Assert.Equal("pressed", image.Sprite!.Name);
        look.ChangeTosimple(image);
        Assert.Equal("plain", image.Sprite!.Name);
    }
}
