using System.Runtime.InteropServices;

namespace Zentharo.Desktop.Devices;

/// <summary>The C library's heap, which the window, the sound and the graphics driver share.</summary>
internal static partial class CHeap
{
    private const int MmapThreshold = -3;

    /// <summary>Blocks from this size up are mapped on their own, and given back to the system when freed.</summary>
    private const int LargeBlock = 2 << 20;

    /// <summary>
    /// On Linux the heap otherwise raises its bar for mapped blocks after each large one is freed, so that the next
    /// large buffer (a sheet of glyphs uploaded to a software renderer, say) lands inside the heap, and the heap keeps
    /// that room for good once smaller blocks settle above it. A fixed bar keeps a long session's memory flat.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            mallopt(MmapThreshold, LargeBlock);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its own rules stand.
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);
}
