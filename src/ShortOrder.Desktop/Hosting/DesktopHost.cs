using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using ShortOrder.Desktop.Art;
using ShortOrder.Desktop.Caching;
using ShortOrder.Desktop.Gallery;
using ShortOrder.Desktop.Options;
using ShortOrder.Desktop.Rendering;
using ShortOrder.Desktop.Sound;
using ShortOrder.Game.Builders;
using ShortOrder.Game.Play;
using ShortOrder.Game.Services;
using ShortOrder.Platform;
using ShortOrder.Platform.Audio;
using ShortOrder.Platform.Input;
using ShortOrder.Platform.Replays;
using ShortOrder.Platform.Services;
using ShortOrder.Platform.Storage;
using ShortOrder.Platform.UI;

namespace ShortOrder.Desktop.Hosting;

/// <summary>
/// The window and the main loop: input in, one world step, the canvas drawn straight into the window at the
/// window's own resolution, with bars on the free sides.
/// </summary>
public sealed class DesktopHost
{
    public const int FramesPerSecond = 60;

    // A frame that took longer (the window was dragged or minimised) counts as this long.
    private const double LongestFrame = 0.1;

    private static readonly Color Backdrop = new(251, 232, 196, 255);

    // Premultiplied: a dark brown at 85 %.
    private static readonly Color CaptionShade = new(48, 28, 16, 217);

    private const ConfigFlags WindowFlags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow;

    private readonly LaunchOptions _options;
    private readonly CancellationToken _stop;
    private MouseCursor _cursor = MouseCursor.Default;
    private Replay? _replay;
    private World? _world;
    private ReplayShow? _show;

    public DesktopHost(LaunchOptions options, CancellationToken stop)
    {
        _options = options;
        _stop = stop;
    }

    /// <summary>
    /// Reads the command line and runs the game; the exit code of the program. Opening the window takes
    /// longest and does not depend on the command line, so the window opens, hidden, while a worker thread
    /// reads the command line, claims the data folder and starts making the game; it is shown once the game
    /// goes on, and closed unseen when it does not (a fault in the command line, a folder in use).
    /// </summary>
    public static int Start(string[] args)
    {
        var mayPlay = LaunchOptionsParser.MayPlay(args);
        // First of all, so that everything the start compiles is compiled ahead on other cores; a line that cannot
        // play (help, painting the shipped pictures) would only record what a start does not need.
        if (mayPlay)
        {
            JitProfile.Start(CacheFolder.Resolve());
        }
        // The settings shipped beside the game are read once, and the first read compiles their JSON code: begun
        // now, beside the reading of the command line, they are ready by the time the world is made.
        _ = Task.Run(() => GameSettings.Shipped);
        // Ctrl+C in the terminal or the system shutting down ends the loop like closing the window, so the
        // save is written; asked while the game is still being made, it saves as soon as it is ready.
        using var stopping = new CancellationTokenSource();
        void Stop(PosixSignalContext context)
        {
            context.Cancel = true;
            stopping.Cancel();
        }
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var preparing = Task.Run(() => Prepare(args, stopping.Token));
        if (mayPlay)
        {
            AheadCompiler.Start();
        }
        var window = mayPlay && DisplayNamed() && OpenWindow(hidden: true);
        var (host, prepared, exitCode, busy) = preparing.GetAwaiter().GetResult();
        if (host is null || prepared is null)
        {
            if (window)
            {
                Raylib.CloseWindow();
            }
            if (busy is not null)
            {
                BusyFolderDialog.Show(busy);
            }
            return exitCode;
        }
        return host.Run(prepared, window);
    }

    private static (DesktopHost? Host, Prepared? Prepared, int ExitCode, string? Busy) Prepare(string[] args, CancellationToken stop)
    {
        var exitCode = 0;
        var options = PlainCommandLine.Read(args) ?? new LaunchOptionsParser().Parse(args, Console.Out, Console.Error, out exitCode);
        if (options is null)
        {
            return (null, null, exitCode, null);
        }
        var host = new DesktopHost(options, stop);
        var prepared = host.Prepare(out exitCode, out var busy);
        return (host, prepared, exitCode, busy);
    }

    private static bool DisplayNamed() => !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    private static bool OpenWindow(bool hidden)
    {
        using var server = OperatingSystem.IsLinux() ? X11Display.Connect() : null;
        if (OperatingSystem.IsLinux() && server is null)
        {
            return false;
        }
        // The loop goes on while the window is minimised, so the game hears of it and a level pauses; nothing is drawn meanwhile.
        Raylib.SetConfigFlags(hidden ? WindowFlags | ConfigFlags.HiddenWindow : WindowFlags);
        Raylib.InitWindow((int)VirtualCanvas.Size.X, (int)VirtualCanvas.Size.Y, WindowTitle.Of(typeof(DesktopHost).Assembly));
        return Raylib.IsWindowReady();
    }

    // What the worker thread makes for the window while it opens. The first atlas is held in a box the
    // window empties once it takes it: held here for the session, its pages would never be given back.
    private sealed record Prepared(DesktopServices Services, ScreenshotFile? Screenshot, Task<FontSet> Font, WindowDisplay Display, RaylibGamepad Gamepad,
        Task<(World World, IAudioDevice Audio, Task? Sounds, Task<ForeseenGlyphs> Letters)> Making, Task<(ArtBook Book, ArtCache Cache)> Artwork, StrongBox<Task<PaintedAtlas>?> Opening);

    /// <summary>
    /// On a worker thread, all that comes before the window: the data folder claimed, the files to write
    /// checked, and the making of the game begun. Null when the game leaves here, with its exit code, and
    /// the message for the dialog of a data folder in use.
    /// </summary>
    private Prepared? Prepare(out int exitCode, out string? busy)
    {
        exitCode = 1;
        busy = null;
        if (_options.PaintArtDir is { } artDir)
        {
            exitCode = PaintShippedArt(artDir);
            return null;
        }
        if (_options.ReplayPath is { } replayPath)
        {
            var reading = ReplayFolder.Read(replayPath);
            if (reading.Replay is null)
            {
                Console.Error.WriteLine(reading.Problem);
                return null;
            }
            _replay = reading.Replay;
        }
        if (!DisplayNamed())
        {
            Console.Error.WriteLine("ShortOrder needs a graphical display, and DISPLAY is not set: start it from a desktop session (or under Xvfb).");
            return null;
        }
        DesktopServices services;
        try
        {
            services = DesktopServices.Open(Product.NameOf(typeof(DesktopHost).Assembly), _options.DataDir);
        }
        catch (DataFolderInUseException e)
        {
            Console.Error.WriteLine(e.Message);
            if (_options.ScreenshotPath is null && _options.GalleryDir is null)
            {
                busy = e.Message;
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            Console.Error.WriteLine($"ShortOrder cannot keep its save and log in the data folder: {SafeFiles.OneLine(e.Message)}");
            return null;
        }
        ScreenshotFile? screenshot = null;
        if (_options.ScreenshotPath is { } shot)
        {
            screenshot = ScreenshotFile.Prepare(shot, out var failure);
            if (screenshot is null)
            {
                services.Log.Error($"ShortOrder cannot write the screenshot to '{SafeFiles.OneLine(shot)}': {failure}");
                services.Dispose();
                return null;
            }
        }
        if (_options.GalleryDir is { } galleryDir && SafeFiles.MakeFolder(galleryDir) is { } unusable)
        {
            services.Log.Error($"ShortOrder cannot write the gallery to '{SafeFiles.OneLine(galleryDir)}': {unusable}");
            services.Dispose();
            return null;
        }
        // What the first frame needs is made on worker threads while the window opens, and handed over
        // whole once it is open: the typeface, the audio, the world with its first screen and
        // the pictures, for the scale of a window the canvas's size, as it opens. None of it touches the
        // window, which the main thread alone does.
        var font = Task.Run(() => new FontSet(services.Log));
        var display = new WindowDisplay();
        var gamepad = new RaylibGamepad();
        var making = Task.Run(() => MakeWorld(services, display, gamepad, font));
        var artwork = Task.Run(() =>
        {
            var book = ArtBook.CreateDefault();
            return (Book: book, Cache: new ArtCache(services.CacheFolder, book, services.Log, ArtCache.ShippedFolder));
        });
        var opening = Task.Run(async () => (await artwork).Cache.LoadOrPaint(WindowView.PaintScale(1)));
        exitCode = 0;
        return new Prepared(services, screenshot, font, display, gamepad, making, artwork, new StrongBox<Task<PaintedAtlas>?>(opening));
    }

    /// <summary>Runs the game in its window (open and hidden, or not yet open) until the window closes or the game quits.</summary>
    private int Run(Prepared prepared, bool windowOpen)
    {
        var (services, screenshot, font, display, gamepad, making, artwork, opening) = prepared;
        using var owned = services;
        if (windowOpen)
        {
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        }
        else if (!OpenWindow(hidden: false))
        {
            Console.Error.WriteLine("ShortOrder could not open a window on this display.");
            CloseAudio(making, services);
            return 1;
        }
        try
        {
            var (book, art) = artwork.GetAwaiter().GetResult();
            return RunWindow(services, screenshot, book, art, font, opening, making, display, gamepad);
        }
        catch (Exception e)
        {
            // The player's save was written on the way out; what went wrong goes to the log file for a report,
            // with the replay of the level in progress (the one being watched, if one was: only its world
            // was running), which plays the fault again.
            services.Log.Error($"The game stopped on an error: {e}");
            if ((_show?.Player.Replay ?? _world?.Replays.Current) is { } inProgress
                && ReplayFolder.WriteCrash(services.DataFolder, inProgress.Copy(), services.Log) is { } crashReplay)
            {
                services.Log.Error($"The replay of the level in progress is in '{crashReplay}': --replay plays it again.");
            }
            return 70;
        }
        finally
        {
            CloseAudio(making, services);
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// On a worker thread: the sound card, the world and the first screen built, as far as they can be
    /// without the window (the first step, which applies the window's settings, is the main thread's).
    /// </summary>
    private (World World, IAudioDevice Audio, Task? Sounds, Task<ForeseenGlyphs> Letters) MakeWorld(DesktopServices services, WindowDisplay display, RaylibGamepad gamepad, Task<FontSet> font)
    {
        Raylib.InitAudioDevice();
        World? world = null;
        var audio = services.Audio(Raylib.IsAudioDeviceReady(), () => world?.Clock.RealTime ?? 0);
        var sounds = services.SoundCard?.Prepare(SoundClipNames());
        world = new World(services.For(audio, display, gamepad));
        _world = world;
        services.Log.Info($"Data folder: {services.DataFolder}");
        if (_options.GalleryDir is not null || _replay is not null)
        {
            return (world, audio, sounds, Task.FromResult(ForeseenGlyphs.None));
        }
        OpenFirstScreen(world);
        // The first screen's letters are worked out while the main thread takes the first step and uploads the atlas.
        var texts = FirstTexts(world).ToArray();
        return (world, audio, sounds, Task.Run(() => GlyphCache.Foresee(font.Result, texts)));
    }

    // The labels the first frame draws, sized as the renderer sizes them in a window of the canvas's size,
    // the size it opens at.
    private static IEnumerable<(GlyphStyle Style, string Text)> FirstTexts(World world) =>
        DrawList.Collect(world).Select(d => (d.Object, Label: d.Object.GetComponent<Label>()))
            .Where(o => o.Label is { Text.Length: > 0, Color.A: > 0 })
            .Select(o => (TextDrawer.StyleOf(o.Label!.FontSize * MathF.Abs(o.Object.WorldScale.Y), 1, o.Label.Color, o.Label.Outline), o.Label.Text));

    // The worker may still be opening audio as the game closes on an error: what it opened is closed after it.
    private static void CloseAudio(Task making, DesktopServices services)
    {
        Task.WaitAny(making);
        if (Raylib.IsAudioDeviceReady())
        {
            services.SoundCard?.Dispose();
            Raylib.CloseAudioDevice();
        }
    }

    /// <summary>Paints the pictures shipped beside the game, so a fresh install and every update start without painting.</summary>
    private static int PaintShippedArt(string folder)
    {
        var log = new MemoryLog();
        try
        {
            new ArtCache(null, ArtBook.CreateDefault(), log).Ship(folder);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"ShortOrder could not paint its pictures into '{folder}': {e.Message.ReplaceLineEndings(" ")} {string.Join(' ', log.Lines.Select(l => l.Message))}");
            return 1;
        }
    }

    private int RunWindow(DesktopServices services, ScreenshotFile? screenshot, ArtBook book, ArtCache art, Task<FontSet> font, StrongBox<Task<PaintedAtlas>?> opening,
        Task<(World World, IAudioDevice Audio, Task? Sounds, Task<ForeseenGlyphs> Letters)> making, WindowDisplay display, RaylibGamepad gamepad)
    {
        Raylib.SetExitKey(KeyboardKey.Null);
        // Pictures still being painted take a moment (a first start); the window shows the game's cream
        // meanwhile. The frame rate is capped only after it, so this frame does not wait out a frame's time.
        if (opening.Value is { IsCompleted: false })
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Backdrop);
            Raylib.EndDrawing();
        }
        Raylib.SetTargetFPS(FramesPerSecond);
        Raylib.SetWindowMinSize(320, 180);
        if (_options.Fullscreen)
        {
            display.FullScreen = true;
        }

        // The atlas goes on being read (or painted) and the typeface looked up while the scenes are built; the
        // pictures read while the window opened serve its first scale if that is theirs.
        var glyphs = new GlyphCache(font);
        PaintedAtlas Paint(float scale) =>
            Interlocked.Exchange(ref opening.Value, null) is { } first && first.Result.Scale == scale ? first.Result : art.LoadOrPaint(scale);
        using var atlas = new AtlasKeeper(new SpriteAtlas(book, services.Log), glyphs, Paint);
        atlas.Start(WindowLetterbox().Scale);
        var text = new TextDrawer(glyphs);
        var renderer = new SceneRenderer(atlas.Sprites, text);
        if (_options.GalleryDir is { } gallery)
        {
            return new GalleryRunner(renderer, text, atlas, Backdrop, services.Log, new ButtonContrast(book)).Run(gallery, _options.GalleryTextSize);
        }

        // The pictures go up to the card while the world may still be being finished.
        atlas.Keep(WindowLetterbox().Scale);
        var (world, audio, sounds, letters) = making.GetAwaiter().GetResult();
        world.MakeCurrent();
        glyphs.Expect(letters);

        if (_replay is { } replay)
        {
            // The replay's own world plays; the game's stays as it is.
            _show = ReplayShow.Open(replay, services.ForReplay(replay, audio), _options.ReplaySpeed, out var failure);
            if (_show is null)
            {
                services.Log.Error($"The replay cannot be played: {failure}");
                return 1;
            }
            services.Log.Info($"Playing a replay of level {replay.Level}, made by {replay.Build}.");
        }

        var played = 0.0;
        var inBackground = false;
        var firstFrame = false;
        var iconShown = false;
        try
        {
            while (!Raylib.WindowShouldClose() && !world.QuitRequested && !_stop.IsCancellationRequested)
            {
                if (firstFrame && !iconShown)
                {
                    // The icon is painted once the first frame is out: that frame does not need it.
                    WindowIcon.Apply(book);
                    iconShown = true;
                }
                var frame = _options.ScreenshotPath is null ? Math.Min(Raylib.GetFrameTime(), LongestFrame) : 1.0 / FramesPerSecond;
                inBackground = NotifyPause(world, inBackground);
                var letterbox = WindowLetterbox();
                if (_show is null && services.Replays.TakeRequested() is { } watch)
                {
                    _show = ReplayShow.Open(watch, services.ForReplay(watch, new SilentAudioDevice(() => _show?.World.Clock.RealTime ?? 0)), 1, out var failure);
                    if (failure is not null)
                    {
                        services.Log.Error($"The replay cannot be played: {failure}");
                    }
                }
                if (_show is { } show)
                {
                    if (PlayShow(show, frame, services.Log))
                    {
                        if (_replay is not null)
                        {
                            break;
                        }
                        _show = null;
                    }
                }
                else
                {
                    inBackground = NotifyPause(world, inBackground);
                    gamepad.Poll();
                    ReadInput(world, letterbox);
                    world.Step(frame);
                    if (_options.Play && played == 0)
                    {
                        LevelLauncher.PressPlay(world);
                    }
                }
                services.SoundCard?.Update();
                played += frame;

                var shooting = screenshot is not null && played >= _options.ScreenshotAfter;
                // A minimised window (0 by 0 on some systems) is not drawn, nor the art resized for it.
                var drawn = shooting || !Raylib.IsWindowMinimized();
                if (shooting)
                {
                    atlas.Settle(letterbox.Scale);
                }
                else if (drawn)
                {
                    atlas.Keep(letterbox.Scale);
                }
                renderer.Time = Raylib.GetTime();
                renderer.Scale = letterbox.Scale;
                Raylib.BeginDrawing();
                if (drawn)
                {
                    Raylib.ClearBackground(Backdrop);
                    WindowView.Begin(letterbox);
                    renderer.Draw(_show?.World ?? world);
                    if (_show is not null)
                    {
                        DrawCaption(text, _show.Caption);
                    }
                    WindowView.End(letterbox, WindowSize());
                    renderer.DrawBars(letterbox, WindowSize());
                    if (!firstFrame)
                    {
                        // Drawn out, so the mark counts the whole frame.
                        Rlgl.DrawRenderBatchActive();
                        firstFrame = true;
                        services.Log.Info(StartClock.FirstFrame());
                        services.SoundCard?.StartSynthesizing();
                    }
                }
                if (shooting)
                {
                    var code = SaveScreenshot(screenshot!, services);
                    Raylib.EndDrawing();
                    return code;
                }
                Raylib.EndDrawing();
            }
            if (screenshot is not null)
            {
                services.Log.Error("The game closed before the screenshot was taken.");
                return 1;
            }
            return 0;
        }
        finally
        {
            world.Preferences.Save();
            KeepOpenLevels(world, services);
            // Cache files being written are finished, so the next start need not paint or synthesize again.
            art.Flush();
            services.SoundCard?.StartSynthesizing();
            sounds?.Wait(TimeSpan.FromSeconds(10));
        }
    }

    // The level open as the game closes is kept too; a run that cannot be kept (the game may be closing
    // on an error in the middle of it) never hides what stopped the game.
    private static void KeepOpenLevels(World world, DesktopServices services)
    {
        try
        {
            LevelRecording.KeepOpenLevels(world);
            services.Replays.Flush();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            services.Log.Warning($"The replay of the open level could not be kept: {SafeFiles.OneLine(e.Message)}");
        }
    }

    private void OpenFirstScreen(World world)
    {
        GameScenes.Register(world);
        if (_options.Level is { } level)
        {
            GameScenes.StartServicesWithoutConsent(world);
            LevelLauncher.Open(world, level);
        }
        else if (_options.Levels)
        {
            GameScenes.StartServicesWithoutConsent(world);
            LevelLauncher.OpenLevelSelection(world);
        }
        else if (_options.ScreenshotPath is not null)
        {
            // A picture of the start screen should not wait out the consent scene's start-up.
            GameScenes.StartServicesWithoutConsent(world);
            world.Scenes.LoadNow(GameScenes.MenusBuildIndex);
        }
        else
        {
            world.Scenes.LoadNow(GameScenes.ConsentBuildIndex);
        }
    }

    /// <summary>
    /// A frame of a replay on the screen: the keys 1, 2 and 4 set its speed and Escape (or a click, once it
    /// has ended) leaves it. A replay the player watches from a level also leaves once it is over. True to leave.
    /// </summary>
    private bool PlayShow(ReplayShow show, double frame, ShortOrder.Platform.Services.ILog log)
    {
        foreach (var (key, speed) in SpeedKeys)
        {
            if (Raylib.IsKeyPressed(key))
            {
                show.Speed = speed;
            }
        }
        var hadVerdict = show.Verdict is not null;
        show.Advance(frame);
        if (!hadVerdict && show.Verdict is { } verdict)
        {
            log.Info(verdict);
        }
        var clicked = show.Player.Ended && Raylib.IsMouseButtonPressed(MouseButton.Left);
        return Raylib.IsKeyPressed(KeyboardKey.Escape) || clicked || (_replay is null && show.Finished);
    }

    private static readonly (KeyboardKey Key, int Speed)[] SpeedKeys =
    [
        (KeyboardKey.One, 1), (KeyboardKey.Two, 2), (KeyboardKey.Four, 4), (KeyboardKey.Kp1, 1), (KeyboardKey.Kp2, 2), (KeyboardKey.Kp4, 4),
    ];

    // A pill at the foot of the picture, so the player knows a replay plays and not the game; the panels
    // and the bar at the top stay clear.
    private static void DrawCaption(TextDrawer text, string caption)
    {
        var scale = text.Scale;
        var size = new Vector2(Math.Min(VirtualCanvas.Size.X - 40, 18 + (caption.Length * 11.5f)), 38);
        var topLeft = new Vector2((VirtualCanvas.Size.X - size.X) / 2, VirtualCanvas.Size.Y - size.Y - 8);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawRectangleRounded(new Rectangle(topLeft * scale, size * scale), 0.5f, 12, CaptionShade);
        text.Draw(caption, 20, Rgba.White, TextAlign.Centre, null, topLeft, size);
        Raylib.EndBlendMode();
    }

    private static IEnumerable<string> SoundClipNames() =>
        typeof(SoundClips).GetFields().Select(f => f.GetValue(null)).OfType<ShortOrder.Platform.Audio.AudioClip>().Select(c => c.Name);

    /// <summary>A minimised window, or one that lost the focus, is the game in the background; restored or focused again, it is back.</summary>
    private static bool NotifyPause(World world, bool wasInBackground)
    {
        var inBackground = Raylib.IsWindowMinimized() || !Raylib.IsWindowFocused();
        if (inBackground != wasInBackground)
        {
            world.Log.Info(inBackground ? "The window went to the background." : "The window is back in front.");
            world.NotifyApplicationPause(inBackground);
        }
        return inBackground;
    }

    private void ReadInput(World world, Letterbox letterbox)
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        var enter = Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter);
        // The game switches full screen, so it can remember the choice.
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && enter))
        {
            world.Input.Press(Key.ToggleFullScreen);
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
        {
            world.Input.PressBack();
        }
        var typing = world.TextFocus.Focused is not null;
        KeyboardKeys.Read(world);
        TextEntry.Read(world.TextFocus, enter && !alt && typing);

        // The pointer goes to the world as it is; the world decides what it is over and what a tap does.
        var pointer = world.Pointer;
        var point = letterbox.ToCanvas(Raylib.GetMousePosition());
        pointer.Move(point);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && point is { } down)
        {
            pointer.Press(down);
        }
        if (Raylib.IsMouseButtonReleased(MouseButton.Left) && pointer.IsDown)
        {
            // Let go outside the canvas, it lands on nothing, which cancels a held button.
            pointer.Release(point);
        }
        var usable = pointer.Hovered?.GetComponent<ShortOrder.Platform.UI.Button>() is { Interactable: true, Enabled: true, Lights: true };
        var cursor = usable ? MouseCursor.PointingHand : MouseCursor.Default;
        if (cursor != _cursor)
        {
            Raylib.SetMouseCursor(cursor);
            _cursor = cursor;
        }
    }

    private static Vector2 WindowSize() => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    private static Letterbox WindowLetterbox() => Letterbox.Fit(WindowSize(), VirtualCanvas.Size);

    /// <summary>Saves what has been drawn into the window, at the window's own size.</summary>
    private static int SaveScreenshot(ScreenshotFile screenshot, DesktopServices services)
    {
        var path = screenshot.FilePath;
        if (WindowCapture.Save(path) is { } failure)
        {
            services.Log.Error($"Could not write the screenshot to '{path}': {failure}");
            return 1;
        }
        services.Log.Info($"Screenshot saved to '{path}'.");
        return 0;
    }
}
