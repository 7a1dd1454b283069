using System.Runtime.InteropServices;

namespace Zentharo.Benchmarks;

/// <summary>
/// The C library's own heap, where the window, the sound and the graphics driver keep their memory: the bytes handed
/// out and the bytes it holds from the system. Where the one is flat and the other grows, the heap is breaking up,
/// not leaking. Zero where the C library cannot tell.
/// </summary>
internal static partial class NativeHeap
{
    public static (double InUseMegabytes, double HeldMegabytes) Read()
    {
        try
        {
            var info = mallinfo2();
            return ((info.uordblks + info.hblkhd) / 1e6, (info.arena + info.hblkhd) / 1e6);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return (0, 0);
        }
    }

    [LibraryImport("libc")]
    private static partial MallocInfo mallinfo2();

    [StructLayout(LayoutKind.Sequential)]
    private struct MallocInfo
    {
        public nuint arena;
        public nuint ordblks;
        public nuint smblks;
        public nuint hblks;
        public nuint hblkhd;
        public nuint usmblks;
        public nuint fsmblks;
        public nuint uordblks;
        public nuint fordblks;
        public nuint keepcost;
    }
}
