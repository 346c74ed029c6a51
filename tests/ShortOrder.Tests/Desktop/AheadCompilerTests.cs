using ShortOrder.Desktop.Hosting;

namespace ShortOrder.Tests.Desktop;

/// <summary>Compiling the first frame's code ahead runs on a thread of its own, where a method it cannot compile would end the game.</summary>
public sealed class AheadCompilerTests
{
    [Fact]
    public void Every_method_of_the_first_frame_compiles_ahead()
    {
        var failure = Record.Exception(AheadCompiler.CompileFirstFrame);

        Assert.Null(failure);
    }
}
