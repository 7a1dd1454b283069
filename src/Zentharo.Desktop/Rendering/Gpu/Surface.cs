/*
 * Wraps an OpenGL framebuffer together with the texture and renderbuffers attached to it, which it
 * owns and frees. The static factories create a framebuffer and attach what each kind needs;
 * afterwards Bind or Clear directs drawing to it. CopyTo can turn a multisampled picture into a
 * plain one, since a blit between the two resolves the samples.
 */
using Attachment = Raylib_cs.FramebufferAttachType;
using Storage = Raylib_cs.FramebufferAttachTextureType;

namespace Zentharo.Desktop.Rendering.Gpu;

/// <summary>Something to draw on: the window, a texture or a multisampled buffer.</summary>
internal sealed unsafe class Surface : IDisposable
{
    /// <summary>
    /// 0 is the window's own framebuffer, which has no attachments of ours.
    /// </summary>
    private readonly uint id;
    private readonly List<uint> buffers = [];

    private Surface(uint id, int width, int height) => (this.id, Width, Height) = (id, width, height);

    public int Width { get; }
    public int Height { get; }

    /// <summary>What was drawn, bottom row first; only surfaces made with a texture have it.</summary>
    public Texture? Texture { get; private set; }

    public static Surface Window(int width, int height) => new(0, width, height);

    public static Surface WithTexture(int width, int height) =>
        Offscreen(width, height).Attach(new Texture(width, height), Attachment.ColorChannel0);

    public static Surface ForShadows(int size)
    {
        var surface = Offscreen(size, size).Attach(Texture.ForShadows(size), Attachment.Depth);
        surface.Bind();
        // There is no colour attachment, so drawing and reading colours are turned off, or the
        // framebuffer could count as incomplete. Both calls act on the bound framebuffer, hence
        // the Bind above.
        Gl.DrawBuffer(0);
        Gl.ReadBuffer(0);
        return surface;
    }

    public static Surface Multisampled(int width, int height, int samples) =>
        Offscreen(width, height).AttachBuffer(Gl.Rgba8, samples, Attachment.ColorChannel0).WithDepth(samples);

    public Surface WithDepth(int samples = 0) => AttachBuffer(Gl.DepthComponent24, samples, Attachment.Depth);

    public void Bind()
    {
        Rlgl.EnableFramebuffer(id);
        Rlgl.Viewport(0, 0, Width, Height);
    }

    /// <summary>Binds the surface and empties it.</summary>
    public void Clear(Color color = default)
    {
        Bind();
        // Red is in the lowest byte.
        var rgba = color.Premultiplied().ToRgba32();
        Rlgl.ClearColor((byte)rgba, (byte)(rgba >> 8), (byte)(rgba >> 16), (byte)(rgba >> 24));
        // OpenGL leaves depths alone while depth writes are off, as they are after blended
        // drawing.
        Rlgl.EnableDepthMask();
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>Copies colours or depths to a surface of the same size, and binds that.</summary>
    public void CopyTo(Surface target, int bits)
    {
        Rlgl.BindFramebuffer(Gl.ReadFramebuffer, id);
        Rlgl.BindFramebuffer(Gl.DrawFramebuffer, target.id);
        // Equal rectangles are required when samples are resolved, and nearest filtering when
        // depths are copied.
        Gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, bits, Gl.Nearest);
        target.Bind();
    }

    public void Dispose()
    {
        var framebuffer = id;
        Gl.DeleteFramebuffers(1, &framebuffer);
        Texture?.Dispose();
        foreach (var buffer in buffers)
            Gl.DeleteRenderbuffers(1, &buffer);
    }

    private static Surface Offscreen(int width, int height) => new(Rlgl.LoadFramebuffer(), width, height);

    private Surface Attach(Texture texture, Attachment attachment)
    {
        Texture = texture;
        Rlgl.FramebufferAttach(id, texture.Id, attachment, Storage.Texture2D, 0);
        return this;
    }

    private Surface AttachBuffer(int format, int samples, Attachment attachment)
    {
        uint buffer;
        Gl.GenRenderbuffers(1, &buffer);
        Gl.BindRenderbuffer(Gl.Renderbuffer, buffer);
        // The attachments of one framebuffer need the same sample count, which is why WithDepth
        // takes it too.
        Gl.RenderbufferStorage(Gl.Renderbuffer, samples, format, Width, Height);
        Rlgl.FramebufferAttach(id, buffer, attachment, Storage.Renderbuffer, 0);
        buffers.Add(buffer);
        return this;
    }
}
