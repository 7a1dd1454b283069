/*
 * Tells whether a line may break between two neighbouring characters, which TextBlock asks for
 * each pair as it fills a line. Refusals are tested first and win over permissions.
 */
using System.Text;

namespace Zentharo.Engine.Interface;

/// <summary>Where a line may end: after spaces and hyphens, and between Japanese characters.</summary>
internal static class LineBreaks
{
    private const string NeverFirst =
        "、。，．・：；？！ー〜～…‥々ゝゞヽヾ）］｝」』】〉》〕”’％ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ,.:;?!)]}%";

    private const string NeverLast = "（［｛「『【〈《〔“‘￥([{$+";

    public static bool IsSpace(Rune character) => character.Value is ' ' or '\u3000';

    public static bool IsAllowed(Rune before, Rune after)
    {
        // No break comes before a space, so a run of spaces stays at the end of its line.
        if (IsSpace(after) || IsOneOf(after, NeverFirst) || IsOneOf(before, NeverLast))
            return false;
        // A hyphen permits a break only before a letter, so "-5" holds together. A digit keeps the
        // Japanese character after it: "3月" stays whole, while "月3" may part.
        return IsSpace(before)
            || (before.Value is '-' or '—' && Rune.IsLetter(after))
            || IsWrittenWithoutSpaces(before)
            || (IsWrittenWithoutSpaces(after) && !Rune.IsDigit(before));
    }

    /// <summary>
    /// The sets hold only BMP characters, and the cast to char would cut a larger value down to a
    /// wrong one.
    /// </summary>
    private static bool IsOneOf(Rune character, string set) => character.IsBmp && set.Contains((char)character.Value);

    private static bool IsWrittenWithoutSpaces(Rune character) =>
        character.Value is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF);
}
