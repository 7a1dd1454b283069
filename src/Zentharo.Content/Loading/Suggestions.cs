/*
 * Builds the error for an unknown name, choosing its hint by edit distance: the nearest known name
 * if it is close enough, else the whole list if it is short, else nothing.
 */
namespace Zentharo.Content.Loading;

internal static class Suggestions
{
    private const int MostListed = 20;

    /// <summary>The error for a name that is none of the known ones, with the likeliest intention.</summary>
    public static ContentException Unknown(this ContentNode node, string what, string name, IEnumerable<string> known)
    {
        var names = known.ToList();
        var nearest = names.MinBy(candidate => Distance(name, candidate));
        // The limit grows with the name: up to 5 letters allow 1 edit, and 9 allow 3. So "Wod"
        // suggests "Wood". With no known names, nearest is null and the hint stays empty.
        var hint =
            nearest is not null && Distance(name, nearest) <= Math.Max(1, name.Length / 3)
                ? $"; did you mean '{nearest}'?"
            : names.Count is > 0 and <= MostListed ? $"; choose from {string.Join(", ", names)}"
            : "";
        return node.Error($"unknown {what} '{name}'{hint}");
    }

    /// <summary>How many letters must be added, dropped or changed.</summary>
    private static int Distance(string a, string b)
    {
        var row = Enumerable.Range(0, b.Length + 1).ToArray();
        foreach (var letter in a)
        {
            // One row serves for the whole table, so diagonal saves the value up and to the left
            // before it is overwritten.
            var diagonal = row[0]++;
            for (var i = 1; i <= b.Length; i++)
            {
                var change = char.ToLowerInvariant(letter) == char.ToLowerInvariant(b[i - 1]) ? 0 : 1;
                (diagonal, row[i]) = (row[i], Math.Min(diagonal + change, Math.Min(row[i], row[i - 1]) + 1));
            }
        }
        return row[^1];
    }
}
