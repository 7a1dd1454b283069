namespace Zentharo.Desktop.Rendering.Gpu;

/// <summary>The combinations of depth, blending and culling that the passes use. Colours are premultiplied.</summary>
internal static class DrawMode
{
    public static void Solid() => Set(blend: false, testDepth: true, cull: true);

    public static void SeeThrough(bool bothFaces) => Set(blend: true, testDepth: true, cull: !bothFaces);

    public static void Overlay() => Set(blend: true, testDepth: false, cull: false);

    /// <summary>Writes depth and no colour: what a faded model's front faces hide of its own back and insides.</summary>
    public static void DepthOnly()
    {
        Set(blend: false, testDepth: true, cull: true);
        Rlgl.ColorMask(false, false, false, false);
    }

    /// <summary>
    /// Chooses the faces to draw. The game's axes are the mirror image of OpenGL's, so the side of a face that we
    /// call its front is the one that OpenGL calls its back.
    /// </summary>
    public static void ShowFaces(bool front) => Rlgl.SetCullFace(front ? 0 : 1);

    private static void Set(bool blend, bool testDepth, bool cull)
    {
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
        Switch(blend, Rlgl.EnableColorBlend, Rlgl.DisableColorBlend);
        Switch(!blend, Rlgl.EnableDepthMask, Rlgl.DisableDepthMask);
        Switch(testDepth, Rlgl.EnableDepthTest, Rlgl.DisableDepthTest);
        Switch(cull, Rlgl.EnableBackfaceCulling, Rlgl.DisableBackfaceCulling);
        ShowFaces(front: true);
    }

    private static void Switch(bool on, Action enable, Action disable) => (on ? enable : disable)();
}
