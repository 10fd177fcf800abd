using System.Runtime.InteropServices;

namespace TenBlocks.Desktop.Rendering;

/// <summary>
/// The few OpenGL calls Raylib does not wrap that a multisampled frame buffer and a comparing depth
/// texture need, taken from the function table Raylib's own loader filled in for the window's
/// context. Null where the table is not exported (then the game draws without smoothing and with
/// round shadows).
/// </summary>
internal sealed unsafe class GlFrameBuffers
{
    static readonly Lazy<GlFrameBuffers?> loaded = new(TryLoad);

    /// <summary>The table for this process, looked up once, the first time a window asks.</summary>
    public static GlFrameBuffers? Shared => loaded.Value;

    public delegate* unmanaged<int, uint*, void> GenFramebuffers;
    public delegate* unmanaged<int, uint*, void> DeleteFramebuffers;
    public delegate* unmanaged<uint, uint, void> BindFramebuffer;
    public delegate* unmanaged<int, uint*, void> GenRenderbuffers;
    public delegate* unmanaged<int, uint*, void> DeleteRenderbuffers;
    public delegate* unmanaged<uint, uint, void> BindRenderbuffer;
    public delegate* unmanaged<uint, int, uint, int, int, void> RenderbufferStorageMultisample;
    public delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer;
    public delegate* unmanaged<uint, uint> CheckFramebufferStatus;
    public delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer;
    public delegate* unmanaged<uint, uint, void> BindTexture;
    public delegate* unmanaged<uint, uint, int, void> TexParameteri;
    /// <summary>glFlush, or null where the table lacks it (then nothing is handed over early).</summary>
    public delegate* unmanaged<void> Flush;

    /// <summary>
    /// These are OpenGL's own enum values, handed to the driver unchanged.
    /// </summary>
    public const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Renderbuffer = 0x8D41;
    public const uint ColorAttachment0 = 0x8CE0, DepthAttachment = 0x8D00, FramebufferComplete = 0x8CD5;
    public const uint Rgba8 = 0x8058, DepthComponent24 = 0x81A6, ColorBufferBit = 0x4000, Nearest = 0x2600;
    public const uint Texture2D = 0x0DE1, TextureMagFilter = 0x2800, TextureMinFilter = 0x2801, Linear = 0x2601;
    public const uint TextureCompareMode = 0x884C, TextureCompareFunc = 0x884D, CompareRefToTexture = 0x884E, Lequal = 0x0203;

    static GlFrameBuffers? TryLoad()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var lib)) return null;
        var gl = new GlFrameBuffers();
        bool ok = true;
        nint F(string name)
        {
            // Each export is a variable holding the function's address.
            if (!NativeLibrary.TryGetExport(lib, "glad_" + name, out var slot) || *(nint*)slot == 0) { ok = false; return 0; }
            return *(nint*)slot;
        }
        gl.GenFramebuffers = (delegate* unmanaged<int, uint*, void>)F("glGenFramebuffers");
        gl.DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)F("glDeleteFramebuffers");
        gl.BindFramebuffer = (delegate* unmanaged<uint, uint, void>)F("glBindFramebuffer");
        gl.GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)F("glGenRenderbuffers");
        gl.DeleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)F("glDeleteRenderbuffers");
        gl.BindRenderbuffer = (delegate* unmanaged<uint, uint, void>)F("glBindRenderbuffer");
        gl.RenderbufferStorageMultisample = (delegate* unmanaged<uint, int, uint, int, int, void>)F("glRenderbufferStorageMultisample");
        gl.FramebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)F("glFramebufferRenderbuffer");
        gl.CheckFramebufferStatus = (delegate* unmanaged<uint, uint>)F("glCheckFramebufferStatus");
        gl.BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)F("glBlitFramebuffer");
        gl.BindTexture = (delegate* unmanaged<uint, uint, void>)F("glBindTexture");
        gl.TexParameteri = (delegate* unmanaged<uint, uint, int, void>)F("glTexParameteri");
        if (!ok) return null;
        gl.Flush = NativeLibrary.TryGetExport(lib, "glad_glFlush", out var flush) ? *(delegate* unmanaged<void>*)flush : null;
        return gl;
    }
}
