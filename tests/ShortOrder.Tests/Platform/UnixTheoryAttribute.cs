namespace ShortOrder.Tests.Platform;

/// <summary>Cases built from links, pipes and devices, which only Unix systems have.</summary>
public sealed class UnixTheoryAttribute : TheoryAttribute
{
    public UnixTheoryAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "needs links, pipes and devices";
        }
    }
}
