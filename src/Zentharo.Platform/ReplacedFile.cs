using System.Runtime.InteropServices;
using System.Text;

namespace Zentharo.Platform;

/// <summary>
/// A file that is written whole, often: each write goes to a file beside it, which then replaces it by a rename, so that
/// a crash leaves the old content or the new, never half. On Linux the file beside it is opened and written by the
/// system's own calls, with its name encoded once, so that a write makes no garbage; elsewhere it goes through
/// <see cref="DataFile.Replace(string, string, ReadOnlySpan{byte})"/>.
/// </summary>
internal sealed partial class ReplacedFile(string path)
{
    // Linux's values for open(2).
    private const int WriteOnly = 0x1;
    private const int Create = 0x40;
    private const int Truncate = 0x200;
    private const int CloseOnExec = 0x80000;
    private const int ReadAndWriteForAll = 0x1B6;

    private const int NoSuchEntry = 2;
    private const int Interrupted = 4;
    private const int NotPermitted = 1;
    private const int AccessDenied = 13;
    private const int ReadOnlyFileSystem = 30;

    private readonly string temporaryPath = DataFile.TemporaryPathOf(path);
    private readonly byte[] temporaryName = Encoding.UTF8.GetBytes(DataFile.TemporaryPathOf(path) + "\0");

    public string Path => path;

    /// <exception cref="DirectoryNotFoundException">The file's folder is gone.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    /// <exception cref="IOException">Any other fault of the disk, such as a full one.</exception>
    public void Write(ReadOnlySpan<byte> content)
    {
        if (!OperatingSystem.IsLinux())
        {
            DataFile.Replace(path, temporaryPath, content);
            return;
        }
        WriteBeside(content);
        File.Move(temporaryPath, path, overwrite: true);
    }

    private unsafe void WriteBeside(ReadOnlySpan<byte> content)
    {
        int file;
        fixed (byte* name = temporaryName)
        {
            do file = Open(name, WriteOnly | Create | Truncate | CloseOnExec, ReadAndWriteForAll);
            while (file < 0 && Marshal.GetLastPInvokeError() == Interrupted);
        }
        if (file < 0)
            throw Fault(Marshal.GetLastPInvokeError());
        try
        {
            fixed (byte* start = content)
            {
                for (var written = 0; written < content.Length; )
                {
                    var count = WriteAt(file, start + written, content.Length - written, written);
                    if (count >= 0)
                        written += (int)count;
                    else if (Marshal.GetLastPInvokeError() != Interrupted)
                        throw Fault(Marshal.GetLastPInvokeError());
                }
            }
        }
        finally
        {
            Close(file);
        }
    }

    private Exception Fault(int error)
    {
        var message = $"{temporaryPath}: {Marshal.GetPInvokeErrorMessage(error)}";
        return error switch
        {
            NoSuchEntry => new DirectoryNotFoundException(message),
            NotPermitted or AccessDenied or ReadOnlyFileSystem => new UnauthorizedAccessException(message),
            _ => new IOException(message, error),
        };
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true)]
    private static unsafe partial int Open(byte* path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "pwrite", SetLastError = true)]
    private static unsafe partial nint WriteAt(int file, byte* bytes, nint count, long offset);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int file);
}
