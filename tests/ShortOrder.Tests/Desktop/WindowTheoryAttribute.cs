namespace ShortOrder.Tests.Desktop;

/// <summary>Test cases that open the real window; skipped only where no display can be had and CI is not set.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (VirtualDisplay.WhyNot is { } reason)
        {
            Skip = reason;
        }
    }
}
