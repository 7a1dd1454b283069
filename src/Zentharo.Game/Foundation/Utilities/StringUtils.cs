/*
 * Text helpers that scan character by character: splitting around protected ranges, measuring text
 * without its tags, and padding.
 */
namespace Zentharo.Game.Foundation.Utilities;

public static class StringUtils
{
    /// <summary>Splits at the separators outside pairs of markers. The markers stay in the pieces.</summary>
    public static List<string> SplitWithIgnorableRange(this string line, string separator, char ignorableRangeMarker)
    {
        ArgumentException.ThrowIfNullOrEmpty(separator);
        var pieces = new List<string>();
        var start = 0;
        var inRange = false;
        for (var i = 0; i < line.Length; i++)
        {
            // Each marker flips the state, so with a comma and a single quote, a,'b,c',d splits
            // into a and 'b,c' and d.
            inRange ^= line[i] == ignorableRangeMarker;
            if (inRange || !IsSubstringStartAt(line, i, separator))
                continue;
            pieces.Add(line[start..i]);
            start = i + separator.Length;
            // The loop's increment then lands on start, the first character after the separator.
            i = start - 1;
        }
        // An empty line gives no pieces, whereas a line that ends in a separator gives an empty
        // last piece.
        if (line != "")
            pieces.Add(line[start..]);
        return pieces;
    }

    public static bool IsSubstringStartAt(string line, int i, string substring) => line.AsSpan(i).StartsWith(substring);

    /// <summary>A tag that is left open hides the rest of the text.</summary>
    public static int GetTextLengthWithoutTags(string text)
    {
        var length = 0;
        var inTag = false;
        foreach (var character in text)
        {
            inTag |= character == '<';
            if (!inTag)
                length++;
            // Cleared only after the count, so the closing bracket is left out too: <b>Hi</b>
            // gives 2.
            inTag &= character != '>';
        }
        return length;
    }

    /// <summary>
    /// Text already long enough comes back unpadded, and a negative width counts as 0 because
    /// PadRight would throw on it.
    /// </summary>
    public static string FillSpacesUntil(string str, int numLetters) => str.PadRight(Math.Max(numLetters, 0));
}
