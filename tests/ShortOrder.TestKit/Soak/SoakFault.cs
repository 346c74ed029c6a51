namespace ShortOrder.TestKit.Soak;

/// <summary>Something that must hold did not, with the player's last steps.</summary>
public sealed class SoakFault : Exception
{
    public SoakFault(string message)
        : base(message)
    {
    }

    public SoakFault(string message, Exception inner)
        : base(message, inner)
    {
    }
}
