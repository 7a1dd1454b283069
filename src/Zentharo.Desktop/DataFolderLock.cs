namespace Zentharo.Desktop;

/// <summary>Keeps a second copy of the game out of a data folder. The system frees it however the process ends.</summary>
public static class DataFolderLock
{
    /// <exception cref="StartupException">The folder cannot be written, or is taken.</exception>
    public static IDisposable Take(string folder)
    {
        var path = Path.Combine(folder, ".lock");
        try
        {
            Directory.CreateDirectory(folder);

            // The lock file may be left from a time when the folder could still be written.
            var held = File.Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            ProveWritable(folder, held);
            return held;
        }
        catch (IOException exception) when (IsSharingViolation(exception))
        {
            throw new StartupException(
                $"Another running copy of the game is using the data folder {folder}.",
                title: "The game is already running"
            );
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Cannot write to the data folder {folder}: {exception.Message}");
        }
    }

    private static void ProveWritable(string folder, FileStream held)
    {
        try
        {
            File.Create(Path.Combine(folder, ".probe"), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch
        {
            held.Dispose();
            throw;
        }
    }

    // The error numbers of Linux, macOS and Windows.
    private static bool IsSharingViolation(IOException exception) => (exception.HResult & 0xFFFF) is 11 or 35 or 32;
}
