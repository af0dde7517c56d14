/*
 * Binds OpenGL entry points to typed function pointers. Each pointer field is filled by Find
 * during type initialisation, which the explicit static constructor holds back until a static
 * field or method is first touched. That first touch needs a current OpenGL context, because some
 * addresses come from the driver through it. Create and Upload wrap the two call patterns that the
 * rendering classes repeat: making one object name and refilling a whole buffer. Callers otherwise
 * invoke the pointers directly and work on whatever objects are bound at that moment.
 */
using System.Runtime.InteropServices;

namespace Morvane.Desktop;

/// <summary>
/// The OpenGL calls that the window library does not offer: multisampled targets, shadow samplers and
/// instanced drawing with 32-bit indices. They can be used once a window is open.
/// </summary>
internal static unsafe class Gl
{
    /// <summary>
    /// The values are OpenGL's own and must not be renumbered. Being constants, they are compiled
    /// into their users, so reading one does not start the type's initialisation. The two buffer
    /// bits are flags that can be joined: 0x4000 | 0x0100 gives 0x4100, which clears colour and
    /// depth in one call.
    /// </summary>
    public const uint Triangles = 0x0004;
    public const uint DepthBufferBit = 0x0100;
    public const uint LessOrEqual = 0x0203;
    public const uint Clockwise = 0x0900;
    public const uint CounterClockwise = 0x0901;
    public const uint Texture2D = 0x0DE1;
    public const uint UnsignedByte = 0x1401;
    public const uint UnsignedInt = 0x1405;
    public const uint Float = 0x1406;
    public const uint DepthComponent = 0x1902;
    public const uint Rgba = 0x1908;
    public const uint RendererName = 0x1F01;
    public const uint Nearest = 0x2600;
    public const uint Linear = 0x2601;
    public const uint TextureMagFilter = 0x2800;
    public const uint TextureMinFilter = 0x2801;
    public const uint TextureWrapS = 0x2802;
    public const uint TextureWrapT = 0x2803;
    public const uint ColorBufferBit = 0x4000;
    public const uint Rgba8 = 0x8058;
    public const uint ClampToEdge = 0x812F;
    public const uint Depth24 = 0x81A6;
    public const uint TextureCompareMode = 0x884C;
    public const uint TextureCompareFunc = 0x884D;
    public const uint CompareToTexture = 0x884E;
    public const uint ArrayBuffer = 0x8892;
    public const uint ElementArrayBuffer = 0x8893;
    public const uint StreamDraw = 0x88E0;
    public const uint StaticDraw = 0x88E4;
    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    public const uint ColorAttachment = 0x8CE0;
    public const uint DepthAttachment = 0x8D00;
    public const uint Framebuffer = 0x8D40;
    public const uint Renderbuffer = 0x8D41;
    public const uint MaxSamples = 0x8D57;

    /// <summary>
    /// The returned text is zero-terminated and belongs to the driver, so callers copy it and must
    /// not free it.
    /// </summary>
    public static readonly delegate* unmanaged<uint, byte*> GetString = (delegate* unmanaged<
        uint,
        byte*>)Find("glGetString");
    /// <summary>
    /// Writes through the pointer, so the target must have room for every value the query yields;
    /// MaxSamples yields one.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int*, void> GetIntegerv = (delegate* unmanaged<
        uint,
        int*,
        void>)Find("glGetIntegerv");
    public static readonly delegate* unmanaged<uint, void> FrontFace = (delegate* unmanaged<uint, void>)Find(
        "glFrontFace"
    );
    public static readonly delegate* unmanaged<uint, void> Clear = (delegate* unmanaged<uint, void>)Find(
        "glClear"
    );
    public static readonly delegate* unmanaged<float, float, float, float, void> ClearColor =
        (delegate* unmanaged<float, float, float, float, void>)Find("glClearColor");
    /// <summary>
    /// Takes a colour attachment, or 0 for none. The choice is stored in the framebuffer bound at
    /// the time, so bind that first.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> DrawBuffer = (delegate* unmanaged<uint, void>)Find(
        "glDrawBuffer"
    );
    public static readonly delegate* unmanaged<uint, void> ReadBuffer = (delegate* unmanaged<uint, void>)Find(
        "glReadBuffer"
    );
    public static readonly delegate* unmanaged<int, uint*, void> GenBuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glGenBuffers");
    public static readonly delegate* unmanaged<uint, uint, void> BindBuffer = (delegate* unmanaged<
        uint,
        uint,
        void>)Find("glBindBuffer");
    /// <summary>
    /// The size is in bytes, not elements. The call replaces the whole store but keeps the buffer's
    /// name, so vertex arrays that refer to the name stay valid.
    /// </summary>
    public static readonly delegate* unmanaged<uint, nint, void*, uint, void> BufferData =
        (delegate* unmanaged<uint, nint, void*, uint, void>)Find("glBufferData");
    /// <summary>
    /// The byte says whether integers are scaled to the range 0 to 1, so 255 arrives as 1.0 when it
    /// is 1. Stride and the last argument are in bytes, the latter an offset into the buffer bound
    /// to ArrayBuffer during the call.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, byte, int, nint, void> VertexAttribPointer =
        (delegate* unmanaged<uint, int, uint, byte, int, nint, void>)Find("glVertexAttribPointer");
    /// <summary>
    /// The nint is a byte offset into the index buffer of the bound vertex array, not an index
    /// number.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, nint, int, void> DrawElementsInstanced =
        (delegate* unmanaged<uint, int, uint, nint, int, void>)Find("glDrawElementsInstanced");
    public static readonly delegate* unmanaged<int, uint*, void> GenTextures = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glGenTextures");
    /// <summary>
    /// OpenGL declares the last parameter as a signed int; taking it as uint lets the constants
    /// above pass without casts.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, uint, void> TexParameteri = (delegate* unmanaged<
        uint,
        uint,
        uint,
        void>)Find("glTexParameteri");
    public static readonly delegate* unmanaged<
        uint,
        int,
        uint,
        int,
        int,
        int,
        uint,
        uint,
        void*,
        void> TexImage2D = (delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void>)Find(
        "glTexImage2D"
    );
    public static readonly delegate* unmanaged<int, uint*, void> GenFramebuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glGenFramebuffers");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glDeleteFramebuffers");
    /// <summary>
    /// The target Framebuffer sets both the read and the draw binding, while the other two targets
    /// set one each. Name 0 is the window's own framebuffer.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, void> BindFramebuffer = (delegate* unmanaged<
        uint,
        uint,
        void>)Find("glBindFramebuffer");
    public static readonly delegate* unmanaged<uint, uint, uint, uint, int, void> FramebufferTexture2D =
        (delegate* unmanaged<uint, uint, uint, uint, int, void>)Find("glFramebufferTexture2D");
    public static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glGenRenderbuffers");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glDeleteRenderbuffers");
    public static readonly delegate* unmanaged<uint, uint, void> BindRenderbuffer = (delegate* unmanaged<
        uint,
        uint,
        void>)Find("glBindRenderbuffer");
    /// <summary>
    /// The second argument is the sample count, and 0 gives plain single-sampled storage, so one
    /// call serves both kinds.
    /// </summary>
    public static readonly delegate* unmanaged<
        uint,
        int,
        uint,
        int,
        int,
        void> RenderbufferStorageMultisample = (delegate* unmanaged<uint, int, uint, int, int, void>)Find(
        "glRenderbufferStorageMultisample"
    );
    public static readonly delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer =
        (delegate* unmanaged<uint, uint, uint, uint, void>)Find("glFramebufferRenderbuffer");
    /// <summary>
    /// Takes two corners of the source, two corners of the destination, the buffers to copy and the
    /// filter. It reads from the ReadFramebuffer binding and writes to the DrawFramebuffer one.
    /// </summary>
    public static readonly delegate* unmanaged<
        int,
        int,
        int,
        int,
        int,
        int,
        int,
        int,
        uint,
        uint,
        void> BlitFramebuffer = (delegate* unmanaged<
        int,
        int,
        int,
        int,
        int,
        int,
        int,
        int,
        uint,
        uint,
        void>)Find("glBlitFramebuffer");

    // Keeps the runtime from looking the functions up before there is a context.
    static Gl() { }

    /// <summary>
    /// Works with the pointers whose names begin with Gen, which write as many names as asked; one
    /// is asked for, so a single local has room.
    /// </summary>
    public static uint Create(delegate* unmanaged<int, uint*, void> generate)
    {
        uint id;
        generate(1, &id);
        return id;
    }

    /// <summary>
    /// Leaves the buffer bound to the target. An index buffer binding is stored in the bound vertex
    /// array, so enable the right array before uploading indices. Length is turned into bytes, so
    /// three ints make 12. An empty span pins to null with size 0, which leaves an empty store.
    /// </summary>
    public static void Upload<T>(uint target, uint buffer, ReadOnlySpan<T> data, uint usage)
        where T : unmanaged
    {
        BindBuffer(target, buffer);
        fixed (T* start = data)
            BufferData(target, data.Length * sizeof(T), start, usage);
    }

    /// <summary>
    /// Looks among the library's exports first and asks the driver's finder only for what is not
    /// there. The order matters on Windows, where wglGetProcAddress does not return the old
    /// functions that opengl32.dll exports itself. The library handle is not freed, so the
    /// addresses stay usable.
    /// </summary>
    private static nint Find(string name)
    {
        var (path, finder) =
            OperatingSystem.IsWindows() ? ("opengl32.dll", "wglGetProcAddress")
            : OperatingSystem.IsMacOS() ? ("/System/Library/Frameworks/OpenGL.framework/OpenGL", "")
            : ("libGL.so.1", "glXGetProcAddressARB");
        var library = NativeLibrary.Load(path);
        if (NativeLibrary.TryGetExport(library, name, out var address))
            return address;

        // The finder expects a C string, and GetBytes adds no terminator, hence the appended zero.
        var find = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(library, finder);
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0'))
            return find(text);
    }
}
