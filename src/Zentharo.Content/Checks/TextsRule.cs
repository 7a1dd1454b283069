/*
 * Check goes two ways through the index: first from each use of a text to its key, then from each
 * indexed text to its translations in the locales. KeysOf widens a pattern into keys, and
 * ArgumentCount gives the number that translations are compared by.
 */
using System.Text;

namespace Zentharo.Content.Checks;

/// <summary>Every text that the content names exists, in every language, and asks for the same arguments in each.</summary>
public sealed class TextsRule : IContentRule
{
    public void Check(GameContent content, ContentReport report)
    {
        // A pattern without "{0}" comes out the same for each tool, and Distinct leaves one key to
        // look up.
        foreach (var (table, pattern, place) in content.Index.TextUses)
        foreach (var key in KeysOf(pattern))
            report.Require(
                content.Index.Texts.ContainsKey((table, key)),
                place,
                $"the table {table} has no text '{key}'"
            );

        foreach (var (id, place) in content.Index.Texts)
        {
            // An absent translation becomes "", so it is reported just as an empty one is.
            var texts = content.Locales.ToDictionary(
                locale => locale.Code,
                locale => locale.Texts.GetValueOrDefault(id, "")
            );
            report.RequireAll(
                texts.Keys,
                texts.Keys.Where(code => texts[code] != ""),
                place,
                $"translation of '{id.Key}' into"
            );

            // Empty texts are left out, or a missing translation would count as 0 arguments and be
            // reported as a difference too.
            var counts = texts.Values.Where(text => text != "").Select(ArgumentCount).Distinct().ToList();
            if (report.Require(!counts.Contains(null), place, $"'{id.Key}' has a broken placeholder"))
                report.Require(
                    counts.Count <= 1,
                    place,
                    $"the translations of '{id.Key}' differ in their placeholders"
                );
        }
    }

    /// <summary>A key with "{0}" in it stands for one key per tool.</summary>
    private static IEnumerable<string> KeysOf(string pattern) =>
        StaticCaches.ToolItems.Select(tool => pattern.Replace("{0}", tool.ToString().ToLowerInvariant())).Distinct();

    /// <summary>
    /// The count is the highest index plus one, so "{1}" and "{0} {1}" both give 2; null marks a
    /// text that does not parse.
    /// </summary>
    private static int? ArgumentCount(string text)
    {
        try
        {
            return CompositeFormat.Parse(text).MinimumArgumentCount;
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
