using Zentharo.Content.Checks;

namespace Zentharo.GameTests.Content;

/// <summary>Whether one content rule, run alone, finds a problem of a kind in the content.</summary>
internal static class RuleFindings
{
    public static bool Finds(this IContentRule rule, TestContent content, Func<ContentProblem, bool> isProblem) =>
        ContentCheck.Run(content.Load(), rule).Any(isProblem);

    public static bool FindsStarting(this IContentRule rule, TestContent content, string start) =>
        rule.Finds(content, problem => problem.Text.StartsWith(start, StringComparison.Ordinal));

    public static bool FindsContaining(this IContentRule rule, TestContent content, string part) =>
        rule.Finds(content, problem => problem.Text.Contains(part, StringComparison.Ordinal));
}
