using System.Runtime.InteropServices;

namespace Zentharo.Desktop.Devices;

/// <summary>What Raylib does not tell us on Linux: whether there is a display, and every single click.</summary>
internal static unsafe partial class X11
{
    private const string Library = "libX11.so.6";
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int LeftButton = 1;

    private static delegate* unmanaged<nint, ButtonEvent*, void*, int> decode;
    private static nint probe;

    /// <summary>
    /// Presses and releases of the left button, in window pixels with y down. Raylib keeps only the button's last
    /// state, which loses a click that is shorter than a frame.
    /// </summary>
    public static Queue<(bool IsDown, Vector2 Position)> Clicks { get; } = new();

    public static bool HasDisplay()
    {
        // Never closed: a bare X server restarts when its last client leaves, and turns new ones away meanwhile.
        if (probe == 0 && NativeLibrary.TryLoad(Library, out _))
            probe = XOpenDisplay(0);
        return probe != 0;
    }

    /// <summary>Starts filling <see cref="Clicks"/> from the open window's connection.</summary>
    public static void WatchClicks()
    {
        Clicks.Clear();
        var display = glXGetCurrentDisplay();
        if (display == 0)
            return;

        // One routine of Xlib decodes both kinds of event.
        decode = XESetWireToEvent(display, ButtonPress, &DecodeAndRecord);
        XESetWireToEvent(display, ButtonRelease, &DecodeAndRecord);
    }

    [UnmanagedCallersOnly]
    private static int DecodeAndRecord(nint display, ButtonEvent* decoded, void* wire)
    {
        var keep = decode(display, decoded, wire);
        if (decoded->Button == LeftButton)
            Clicks.Enqueue((decoded->Type == ButtonPress, new Vector2(decoded->X, decoded->Y)));
        return keep;
    }

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library)]
    private static partial delegate* unmanaged<nint, ButtonEvent*, void*, int> XESetWireToEvent(
        nint display,
        int eventType,
        delegate* unmanaged<nint, ButtonEvent*, void*, int> decoder
    );

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    // The fields that we read, where a 64-bit Xlib puts them.
    [StructLayout(LayoutKind.Explicit)]
    private struct ButtonEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(64)]
        public int X;

        [FieldOffset(68)]
        public int Y;

        [FieldOffset(84)]
        public int Button;
    }
}
