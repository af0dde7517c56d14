/*
 * Owns a texture with a framebuffer around it, built by ForPicture or ForShadows. A multisampled
 * picture has a second framebuffer with its own colour storage, so the order is Bind, draw,
 * Resolve, and only then read Texture. Without multisampling, drawing lands in the texture
 * directly.
 */
using Raylib_cs;

namespace Morvane.Desktop;

/// <summary>A texture that can be drawn into: a picture, multisampled if asked, or a shadow map.</summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    private readonly uint _framebuffer = Gl.Create(Gl.GenFramebuffers);
    private readonly List<uint> _renderbuffers = [];
    private uint _multisampled;

    /// <summary>
    /// Leaves the new texture and framebuffer bound, and both factory methods rely on that for
    /// their next calls.
    /// </summary>
    private RenderTarget(int width, int height, uint layout, uint format, uint attachment)
    {
        (Width, Height) = (width, height);
        Rlgl.EnableTexture(Texture);
        Gl.TexImage2D(Gl.Texture2D, 0, layout, width, height, 0, format, Gl.UnsignedByte, null);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMinFilter, Gl.Linear);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMagFilter, Gl.Linear);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapS, Gl.ClampToEdge);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapT, Gl.ClampToEdge);
        Gl.BindFramebuffer(Gl.Framebuffer, _framebuffer);
        Gl.FramebufferTexture2D(Gl.Framebuffer, attachment, Gl.Texture2D, Texture, 0);
    }

    public uint Texture { get; } = Gl.Create(Gl.GenTextures);

    public int Width { get; }

    public int Height { get; }

    public static RenderTarget ForPicture(int width, int height, int samples)
    {
        int supported;
        Gl.GetIntegerv(Gl.MaxSamples, &supported);
        // Asking for 8 where the driver supports 4 gives 4; asking for 1 or less gives 0, which
        // means no second framebuffer.
        samples = samples > 1 ? Math.Min(samples, supported) : 0;

        var target = new RenderTarget(width, height, Gl.Rgba8, Gl.Rgba, Gl.ColorAttachment);
        if (samples > 1)
        {
            target._multisampled = Gl.Create(Gl.GenFramebuffers);
            Gl.BindFramebuffer(Gl.Framebuffer, target._multisampled);
            target.AttachBuffer(Gl.Rgba8, Gl.ColorAttachment, samples);
        }
        // Depth goes to the framebuffer bound last, which is the one Bind selects for drawing, and
        // must have the same sample count as its colour.
        target.AttachBuffer(Gl.Depth24, Gl.DepthAttachment, samples);
        return target;
    }

    public static RenderTarget ForShadows(int size)
    {
        var target = new RenderTarget(size, size, Gl.Depth24, Gl.DepthComponent, Gl.DepthAttachment);
        // In this mode a shader's lookup returns the result of comparing a reference depth with
        // the stored one, not the depth itself.
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureCompareMode, Gl.CompareToTexture);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureCompareFunc, Gl.LessOrEqual);
        // There is no colour attachment, so colour output and reading are turned off for this
        // framebuffer.
        Gl.DrawBuffer(0);
        Gl.ReadBuffer(0);
        return target;
    }

    public void Bind()
    {
        Gl.BindFramebuffer(Gl.Framebuffer, _multisampled != 0 ? _multisampled : _framebuffer);
        Rlgl.Viewport(0, 0, Width, Height);
    }

    /// <summary>Brings what was drawn into <see cref="Texture"/>.</summary>
    public void Resolve()
    {
        if (_multisampled == 0)
            return;
        Gl.BindFramebuffer(Gl.ReadFramebuffer, _multisampled);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, _framebuffer);
        // Both rectangles have the same size, as OpenGL demands when resolving samples. Only
        // colour is copied, and this target's plain framebuffer stays bound for drawing.
        Gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, Gl.ColorBufferBit, Gl.Nearest);
    }

    public void Dispose()
    {
        Rlgl.UnloadTexture(Texture);
        foreach (var buffer in _renderbuffers)
            Gl.DeleteRenderbuffers(1, &buffer);
        // The second name is 0 without multisampling, and OpenGL ignores 0 here.
        foreach (var framebuffer in (uint[])[_framebuffer, _multisampled])
            Gl.DeleteFramebuffers(1, &framebuffer);
    }

    private void AttachBuffer(uint layout, uint attachment, int samples)
    {
        var buffer = Gl.Create(Gl.GenRenderbuffers);
        _renderbuffers.Add(buffer);
        Gl.BindRenderbuffer(Gl.Renderbuffer, buffer);
        Gl.RenderbufferStorageMultisample(Gl.Renderbuffer, samples, layout, Width, Height);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, attachment, Gl.Renderbuffer, buffer);
    }
}
