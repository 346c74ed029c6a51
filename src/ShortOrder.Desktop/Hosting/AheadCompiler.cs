using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using ShortOrder.Desktop.Rendering;
using ShortOrder.Platform;
using Pointer = ShortOrder.Platform.Input.Pointer;
using InputState = ShortOrder.Platform.Input.InputState;
using KeyFocus = ShortOrder.Platform.Input.KeyFocus;
using ShortOrder.Platform.Audio;
using ShortOrder.Platform.Timing;

namespace ShortOrder.Desktop.Hosting;

/// <summary>
/// On a JIT build, compiles the code of the first step and the first draw on a spare core while the window
/// opens: the runtime's start profile is played on one thread in the order it was recorded, and reaches
/// that code, recorded late, often after the main thread has compiled it itself. The download is compiled
/// ahead already and skips this.
/// </summary>
public static class AheadCompiler
{
    private const DynamicallyAccessedMemberTypes Code = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods
        | DynamicallyAccessedMemberTypes.PublicConstructors | DynamicallyAccessedMemberTypes.NonPublicConstructors;

    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    // With fewer cores the thread takes one from the workers making the game, and the start is later (by 4 %
    // on two cores; sooner by 4 % on four).
    private const int FewestCores = 4;

    /// <summary>Starts compiling the first frame's code on a thread of its own, on a JIT build with cores to spare.</summary>
    public static void Start()
    {
        if (!RuntimeFeature.IsDynamicCodeCompiled || Environment.ProcessorCount < FewestCores)
        {
            return;
        }
        new Thread(CompileFirstFrame) { IsBackground = true, Name = "Compiling the first frame" }.Start();
    }

    /// <summary>Compiles the code the first frame runs, in the order the main thread comes to it: the atlas put in use, the first step, the first draw.</summary>
    public static void CompileFirstFrame()
    {
        Compile<AtlasKeeper>();
        Compile<SpriteAtlas>();
        Compile<TextureAtlas>();
        Compile<SpriteTexture>();
        Compile<World>();
        Compile<Pointer>();
        Compile<InputState>();
        Compile<KeyFocus>();
        Compile<Scheduler>();
        Compile<GameClock>();
        Compile<AudioMixer>();
        Compile<SceneRenderer>();
        Compile<VisibleParts>();
        Compile<TextDrawer>();
        Compile<GlyphCache>();
        Compile<GlyphSet>();
        Compile<GlyphBitmap>();
        Compile<SkylinePacker>();
        Compile<CanvasBox>();
        Compile<DrawTally>();
        Compile<Letterbox>();
    }

    private static void Compile<[DynamicallyAccessedMembers(Code)] T>()
    {
        foreach (var method in typeof(T).GetMethods(Declared))
        {
            Compile(method);
        }
        foreach (var constructor in typeof(T).GetConstructors(Declared))
        {
            Compile(constructor);
        }
    }

    private static void Compile(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || (method.Attributes & MethodAttributes.PinvokeImpl) != 0)
        {
            return;
        }
        RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }
}
