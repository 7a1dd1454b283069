namespace Zentharo.Content.Loading;

/// <summary>Where something is written: a path below the content folder and a line, counted from 1.</summary>
public readonly record struct Place(string File, int Line = 0)
{
    public override string ToString() => Line > 0 ? $"{File}:{Line}" : File;
}

/// <summary>The content cannot be loaded. The message starts with the file and the line.</summary>
public sealed class ContentException(Place place, string problem) : Exception($"{place}: {problem}")
{
    public Place Place { get; } = place;
    public string Problem { get; } = problem;
}
