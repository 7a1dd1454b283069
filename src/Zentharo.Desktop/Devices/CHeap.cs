using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Zentharo.Desktop.Devices;

/// <summary>The C library's heap, which the window, the sound and the graphics driver share.</summary>
internal static partial class CHeap
{
    private const int MmapThreshold = -3;

    /// <summary>Blocks from this size up are mapped on their own, and given back to the system when freed.</summary>
    private const int LargeBlock = 2 << 20;

    private static readonly TimeSpan TidyingInterval = TimeSpan.FromMinutes(1);

    private static bool isGlibc = OperatingSystem.IsLinux();
    private static long lastTidied = Stopwatch.GetTimestamp();

    /// <summary>
    /// On Linux the heap otherwise raises its bar for mapped blocks after each large one is freed, so that the next
    /// large buffer (a sheet of glyphs uploaded to a software renderer, say) lands inside the heap, and the heap keeps
    /// that room for good once smaller blocks settle above it. A fixed bar keeps such buffers out of the heap.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (isGlibc)
            Call(() => mallopt(MmapThreshold, LargeBlock));
    }

    /// <summary>
    /// Once a minute, gives the free pages between the heap's blocks back to the system. The heap only ever shrinks
    /// from its top by itself, so room freed below a block that lives on stays resident.
    /// </summary>
    public static void TidyNowAndThen()
    {
        if (!isGlibc || Stopwatch.GetElapsedTime(lastTidied) < TidyingInterval)
            return;
        lastTidied = Stopwatch.GetTimestamp();
        Call(() => malloc_trim(0));
    }

    private static void Call(Func<int> call)
    {
        try
        {
            call();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its own rules stand.
            isGlibc = false;
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint leave);
}
