/*
 * Lists the text alignments; Centre comes first, so it is default(TextAlign).
 */
namespace ShortOrder.Platform.UI;

public enum TextAlign
{
    Centre,
    Left,
    Right,
}
