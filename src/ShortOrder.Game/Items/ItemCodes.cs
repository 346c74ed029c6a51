namespace ShortOrder.Game.Items;

/// <summary>
/// The item codes of the 24-item catalogue, by item index. Burgers name their contents; the machine
/// items carry short fixed codes of the kitchen's own.
/// </summary>
public static class ItemCodes
{
    public const string HotDog = "HD";
    public const string Tacos = "TC";
    public const string Fries = "FR";
    public const string Cola = "CL";
    public const string Coffee = "CF";
    public const string Juice = "JC";
    public const string Donut = "DN";

    /// <summary>The code shown on an emptied plate: one space.</summary>
    public const string Empty = " ";

    /// <summary>Codes by item index 0..23: sixteen burgers (bun 0..7, bread 8..15), then the side items.</summary>
    public static readonly IReadOnlyList<string> ByIndex = new[]
    {
        "BNP", "BNPC", "BNPL", "BNPT", "BNPCT", "BNPCL", "BNPTL", "BNPCTL",
        "BRP", "BRPC", "BRPL", "BRPT", "BRPCT", "BRPCL", "BRPTL", "BRPCTL",
        Tacos, HotDog, Fries, Tacos, Cola, Coffee, Juice, Donut,
    };
}
