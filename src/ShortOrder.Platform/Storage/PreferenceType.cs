/*
 * Tells which field of a PreferenceValue holds the stored value.
 */
namespace ShortOrder.Platform.Storage;

public enum PreferenceType
{
    Int,
    Float,
    Text,
}
