using Newtonsoft.Json;

namespace Zentharo.Platform;

/// <summary>The files in which the local services keep their state.</summary>
internal static class DataFile
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        Formatting = Formatting.Indented,
        NullValueHandling = NullValueHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
    };

    public static bool IsDiskFault(this Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>The stored state, or a fresh one. A file that cannot be read is set aside, not overwritten.</summary>
    public static T Load<T>(string path)
        where T : new()
    {
        try
        {
            return File.Exists(path)
                ? JsonConvert.DeserializeObject<T>(File.ReadAllText(path), Settings) ?? new()
                : new();
        }
        catch (Exception exception) when (exception is JsonException || exception.IsDiskFault())
        {
            Log.Warning($"{path} cannot be read and is set aside: {exception.Message}");
            Attempt(path, () => File.Move(path, path + ".unreadable", overwrite: true));
            return new();
        }
    }

    /// <summary>Says whether the state reached the disk. A failure is logged.</summary>
    public static bool Save(string path, object state) =>
        Attempt(
            path,
            () => Replace(path, System.Text.Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(state, Settings)))
        );

    /// <summary>Writes beside the file and renames, so that a crash leaves the old content or the new, never half.</summary>
    public static void Replace(string path, byte[] content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        Replace(path, TemporaryPathOf(path), content);
    }

    /// <summary>Where <see cref="Replace(string, byte[])"/> writes first.</summary>
    public static string TemporaryPathOf(string path) => path + ".tmp";

    /// <summary>Like <see cref="Replace(string, byte[])"/>, in a folder that exists, and making nothing but the file.</summary>
    public static void Replace(string path, string temporaryPath, ReadOnlySpan<byte> content)
    {
        using (var file = File.OpenHandle(temporaryPath, FileMode.Create, FileAccess.Write))
            RandomAccess.Write(file, content, fileOffset: 0);
        File.Move(temporaryPath, path, overwrite: true);
    }

    /// <summary>Runs a change to a file, turning a disk fault into a warning and false.</summary>
    public static bool Attempt(string path, Action change)
    {
        try
        {
            change();
            return true;
        }
        catch (Exception exception) when (exception.IsDiskFault())
        {
            Log.Warning($"{path} cannot be written: {exception.Message}");
            return false;
        }
    }
}
