using System.Text;

namespace Zentharo.Content.Loading;

/// <summary>The texts that content is loaded from, by path below the content folder. Changing the set gives a new one.</summary>
public sealed class ContentFiles
{
    private readonly File[] files;

    private ContentFiles(IEnumerable<File> files) =>
        this.files = [.. files.OrderBy(file => file.Path, StringComparer.Ordinal)];

    /// <summary>The folder that is shipped beside the program.</summary>
    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "content");

    public static ContentFiles Read(string folder)
    {
        if (!Directory.Exists(folder))
            throw new ContentException(new Place(folder), "the content folder does not exist");

        return new(
            from path in Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories)
            select new File(Path.GetRelativePath(folder, path).Replace('\\', '/'), System.IO.File.ReadAllBytes(path))
        );
    }

    /// <summary>Adds a file, in place of the one with the same path.</summary>
    public ContentFiles With(string path, string json) =>
        new([.. files.Where(file => file.Path != path), new File(path, Encoding.UTF8.GetBytes(json))]);

    /// <summary>Adds values that win over those of a table's files, or of one map's file.</summary>
    /// <param name="path">"config", "settings", "tiles", or the path of a map.</param>
    public ContentFiles WithOverride(string path, string json) =>
        new([.. files, new File(path, Encoding.UTF8.GetBytes(json), IsOverride: true)]);

    public ContentFiles Without(string folder) => new(files.Where(file => !file.IsIn(folder)));

    public ContentFiles Where(Func<string, bool> keepsPath) => new(files.Where(file => keepsPath(file.Path)));

    /// <summary>The files of a folder and of its subfolders, in the order of their paths.</summary>
    internal IEnumerable<ContentNode> In(string folder) =>
        files.Where(file => file.IsIn(folder) && !file.IsOverride).Select(file => Overridden(file.Path, file.Parse()));

    /// <summary>All files of a folder as one object.</summary>
    internal ContentNode Merged(string folder)
    {
        var table = ContentNode.EmptyObject(new Place(folder));
        foreach (var file in In(folder))
            table.Merge(file);
        return Overridden(folder, table);
    }

    internal void RefuseFilesOutside(params string[] folders)
    {
        if (files.FirstOrDefault(file => !file.IsOverride && !folders.Any(file.IsIn)) is { } stray)
            throw new ContentException(
                new Place(stray.Path),
                $"content belongs in one of the folders {string.Join(", ", folders)}"
            );
    }

    private ContentNode Overridden(string path, ContentNode node)
    {
        foreach (var file in files.Where(file => file.IsOverride && file.Path == path))
            node.Override(file.Parse());
        return node;
    }

    private sealed record File(string Path, byte[] Json, bool IsOverride = false)
    {
        public bool IsIn(string folder) => Path.StartsWith(folder + '/', StringComparison.Ordinal);

        public ContentNode Parse() => ContentParser.Parse(IsOverride ? $"{Path} (override)" : Path, Json);
    }
}
