using System.Globalization;

namespace ShortOrder.Platform.RemoteConfiguration;

/// <summary>One remote value as text, read as a bool, a real number or the text itself; text that is no number reads as 0.</summary>
public readonly record struct ConfigValue(string StringValue)
{
    public bool BooleanValue => bool.TryParse(StringValue, out var b) ? b : StringValue == "1";

    public double DoubleValue =>
        double.TryParse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d) ? d : 0;
}
