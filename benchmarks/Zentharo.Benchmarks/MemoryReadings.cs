using System.Globalization;
using System.Runtime.InteropServices;

namespace Zentharo.Benchmarks;

/// <summary>The parts of the process's memory that the runtime does not report, read where the system tells them.</summary>
internal static partial class MemoryReadings
{
    /// <summary>
    /// The resident pages that belong to no file, and those that map a file (program code and libraries, paged in as
    /// they are first run). Zero where the system does not tell.
    /// </summary>
    public static (double AnonymousMegabytes, double FileMegabytes) Resident()
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status))
            return (0, 0);
        var (anonymous, file) = (0.0, 0.0);
        foreach (var line in File.ReadLines(status))
        {
            if (line.StartsWith("RssAnon:", StringComparison.Ordinal))
                anonymous = Kilobytes(line) / 1e3;
            else if (line.StartsWith("RssFile:", StringComparison.Ordinal))
                file = Kilobytes(line) / 1e3;
        }
        return (anonymous, file);

        static double Kilobytes(string line) =>
            double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The C library's own heap, where the window, the sound and the graphics driver keep their memory: the bytes handed
    /// out and the bytes it holds from the system. Where the one is flat and the other grows, the heap is breaking up,
    /// not leaking. Zero where the C library cannot tell.
    /// </summary>
    public static (double InUseMegabytes, double HeldMegabytes) CHeap()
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
