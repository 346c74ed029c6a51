/*
 * Pairs a type tag with one matching field; the Of overloads leave the other fields at 0 or null,
 * so check Type first.
 */
namespace ShortOrder.Platform.Storage;

/// <summary>One stored value with its type.</summary>
public readonly record struct PreferenceValue(PreferenceType Type, int Int, float Float, string? Text)
{
    public static PreferenceValue Of(int value) => new(PreferenceType.Int, value, 0, null);

    public static PreferenceValue Of(float value) => new(PreferenceType.Float, 0, value, null);

    public static PreferenceValue Of(string value) => new(PreferenceType.Text, 0, 0, value);
}
