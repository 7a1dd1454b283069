namespace Zentharo.Content.Checks;

public sealed record ContentProblem(Place Place, string Text)
{
    public override string ToString() => $"{Place}: {Text}";
}

/// <summary>Collects what the rules find. A problem is put down to a record, and so to its file and line.</summary>
public sealed class ContentReport(ContentIndex index)
{
    private readonly HashSet<ContentProblem> problems = [];

    /// <summary>In the order of files and lines.</summary>
    public IReadOnlyList<ContentProblem> Problems =>
        [
            .. problems
                .OrderBy(problem => problem.Place.File, StringComparer.Ordinal)
                .ThenBy(problem => problem.Place.Line),
        ];

    /// <param name="where">A record of the content, or a <see cref="Place"/>.</param>
    public void Add(object where, string problem) =>
        problems.Add(new(where as Place? ?? index.PlaceOf(where), problem));

    /// <returns>The condition, so that a rule can skip what depends on it.</returns>
    public bool Require(bool condition, object where, string problem)
    {
        if (!condition)
            Add(where, problem);
        return condition;
    }

    public void RequireUnique<T, TKey>(IEnumerable<T> records, Func<T, TKey> keyOf, string what)
        where T : notnull
    {
        foreach (var twins in records.GroupBy(keyOf))
        foreach (var later in twins.Skip(1))
            Add(later, $"{what} '{twins.Key}' is already defined at {index.PlaceOf(twins.First())}");
    }

    public void RequireAll<TKey>(IEnumerable<TKey> needed, IEnumerable<TKey> present, object where, string what)
    {
        foreach (var missing in needed.Except(present))
            Add(where, $"there is no {what} '{missing}'");
    }
}
