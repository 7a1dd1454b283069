/*
 * Binds a handful of OpenGL functions to typed function pointers, beside the constants that their
 * callers pass. The static fields fill once, from top to bottom: the system's library is loaded
 * first, then Find looks each name up in it. Calls go straight to the driver and act on whatever
 * is bound in the current context, so the caller must bind the framebuffer, texture or buffer
 * beforehand.
 */
using System.Runtime.InteropServices;

namespace Zentharo.Desktop.Rendering.Gpu;

/// <summary>The few OpenGL calls that Raylib does not pass on. They need an open window.</summary>
internal static unsafe class Gl
{
    /// <summary>
    /// Constants are compiled into their users, so reading one neither loads the library nor needs
    /// a window.
    /// </summary>
    public const int Triangles = 0x0004;
    public const int UnsignedByte = 0x1401;
    public const int Float = 0x1406;
    public const int Texture2D = 0x0DE1;
    public const int DepthComponent = 0x1902;
    public const int DepthComponent16 = 0x81A5;
    public const int DepthComponent24 = 0x81A6;
    public const int Rgba8 = 0x8058;
    public const int MagFilter = 0x2800;
    public const int MinFilter = 0x2801;
    public const int WrapS = 0x2802;
    public const int WrapT = 0x2803;
    public const int Linear = 0x2601;
    public const int Repeat = 0x2901;
    public const int ClampToEdge = 0x812F;
    public const int CompareMode = 0x884C;
    /// <summary>
    /// With this mode a shader's lookup yields the result of a depth comparison instead of the
    /// stored depth.
    /// </summary>
    public const int CompareToTexture = 0x884E;
    public const int ColorBit = 0x4000;
    public const int DepthBit = 0x0100;
    public const int ReadFramebuffer = 0x8CA8;
    public const int DrawFramebuffer = 0x8CA9;
    public const int Renderbuffer = 0x8D41;
    public const int Nearest = 0x2600;
    public const int ArrayBuffer = 0x8892;
    public const int DynamicDraw = 0x88E8;
    public const int RendererName = 0x1F01;

    /// <summary>
    /// Must stay above the function pointers: static initialisers run in textual order, and each
    /// Find needs this handle. Load throws if the library is missing.
    /// </summary>
    private static readonly nint Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1"
    );

    public static readonly delegate* unmanaged<int, sbyte*> GetString = (delegate* unmanaged<int, sbyte*>)Find(
        "glGetString"
    );
    public static readonly delegate* unmanaged<int, void> DrawBuffer = (delegate* unmanaged<int, void>)Find(
        "glDrawBuffer"
    );
    public static readonly delegate* unmanaged<int, void> ReadBuffer = (delegate* unmanaged<int, void>)Find(
        "glReadBuffer"
    );
    public static readonly delegate* unmanaged<int, int, int, void> TexParameter = (delegate* unmanaged<
        int,
        int,
        int,
        void>)Find("glTexParameteri");
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Find("glTexImage2D");
    /// <summary>
    /// A null pointer reserves the size in bytes and leaves the contents undefined.
    /// </summary>
    public static readonly delegate* unmanaged<int, nint, void*, int, void> BufferData = (delegate* unmanaged<
        int,
        nint,
        void*,
        int,
        void>)Find("glBufferData");
    public static readonly delegate* unmanaged<int, int*, int*, int, void> MultiDrawArrays = (delegate* unmanaged<
        int,
        int*,
        int*,
        int,
        void>)Find("glMultiDrawArrays");
    public static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glGenRenderbuffers");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glDeleteRenderbuffers");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glDeleteFramebuffers");
    public static readonly delegate* unmanaged<int, uint, void> BindRenderbuffer = (delegate* unmanaged<
        int,
        uint,
        void>)Find("glBindRenderbuffer");
    /// <summary>
    /// Bound to the multisample variant, whose second argument is the sample count; 0 gives plain
    /// storage, so one pointer serves both kinds.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, void> RenderbufferStorage =
        (delegate* unmanaged<int, int, int, int, int, void>)Find("glRenderbufferStorageMultisample");
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Find("glBlitFramebuffer");

    /// <summary>
    /// Takes the library's own export if there is one, such as glTexParameteri, and asks the driver
    /// otherwise. On Windows both steps matter: opengl32.dll exports only the oldest functions, and
    /// wglGetProcAddress finds the newer ones, such as glBlitFramebuffer, only while a context is
    /// current.
    /// </summary>
    private static nint Find(string name)
    {
        if (NativeLibrary.TryGetExport(Library, name, out var address))
            return address;

        var lookUp = NativeLibrary.GetExport(
            Library,
            OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddress"
        );
        return ((delegate* unmanaged<string, nint>)lookUp)(name);
    }
}
