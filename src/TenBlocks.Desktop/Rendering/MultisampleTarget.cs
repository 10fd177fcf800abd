using Raylib_cs;

namespace TenBlocks.Desktop.Rendering;

/// <summary>
/// Smooth edges that can be switched on and off while the game runs: the 3D scene is drawn into a
/// multisampled frame buffer of the window's size and resolved onto the window, under which the
/// interface is then drawn as before.
/// </summary>
public sealed unsafe class MultisampleTarget : IDisposable
{
    readonly GlFrameBuffers gl;
    readonly int samples;
    uint framebuffer, colour, depthBuffer;
    int width, height;
    bool refused;

    MultisampleTarget(GlFrameBuffers gl, int samples)
    {
        this.gl = gl;
        this.samples = samples;
    }

    /// <summary>Null (and one log line) when the driver's frame-buffer calls cannot be reached.</summary>
    public static MultisampleTarget? TryCreate(int samples)
    {
        var gl = GlFrameBuffers.Shared;
        if (gl is null)
        {
            Console.Error.WriteLine("Ten Blocks: smooth edges are not available with this driver.");
            return null;
        }
        return new MultisampleTarget(gl, samples);
    }

    /// <summary>Starts drawing the scene into the buffer (made anew when the window's size changed); false when it cannot be made.</summary>
    public bool Begin(int w, int h)
    {
        if (refused) return false;
        Rlgl.DrawRenderBatchActive();
        if ((w != width || h != height || framebuffer == 0) && !Make(w, h)) { refused = true; return false; }
        gl.BindFramebuffer(GlFrameBuffers.Framebuffer, framebuffer);
        Rlgl.Viewport(0, 0, w, h);
        return true;
    }

    /// <summary>Resolves the samples onto the window and draws there again.</summary>
    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        gl.BindFramebuffer(GlFrameBuffers.ReadFramebuffer, framebuffer);
        gl.BindFramebuffer(GlFrameBuffers.DrawFramebuffer, 0);
        gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, GlFrameBuffers.ColorBufferBit, GlFrameBuffers.Nearest);
        gl.BindFramebuffer(GlFrameBuffers.Framebuffer, 0);
        Rlgl.Viewport(0, 0, width, height);
    }

    bool Make(int w, int h)
    {
        Free();
        uint id;
        gl.GenFramebuffers(1, &id); framebuffer = id;
        gl.GenRenderbuffers(1, &id); colour = id;
        gl.GenRenderbuffers(1, &id); depthBuffer = id;
        gl.BindFramebuffer(GlFrameBuffers.Framebuffer, framebuffer);
        gl.BindRenderbuffer(GlFrameBuffers.Renderbuffer, colour);
        gl.RenderbufferStorageMultisample(GlFrameBuffers.Renderbuffer, samples, GlFrameBuffers.Rgba8, w, h);
        gl.FramebufferRenderbuffer(GlFrameBuffers.Framebuffer, GlFrameBuffers.ColorAttachment0, GlFrameBuffers.Renderbuffer, colour);
        gl.BindRenderbuffer(GlFrameBuffers.Renderbuffer, depthBuffer);
        gl.RenderbufferStorageMultisample(GlFrameBuffers.Renderbuffer, samples, GlFrameBuffers.DepthComponent24, w, h);
        gl.FramebufferRenderbuffer(GlFrameBuffers.Framebuffer, GlFrameBuffers.DepthAttachment, GlFrameBuffers.Renderbuffer, depthBuffer);
        bool complete = gl.CheckFramebufferStatus(GlFrameBuffers.Framebuffer) == GlFrameBuffers.FramebufferComplete;
        gl.BindRenderbuffer(GlFrameBuffers.Renderbuffer, 0);
        gl.BindFramebuffer(GlFrameBuffers.Framebuffer, 0);
        if (!complete)
        {
            Console.Error.WriteLine("Ten Blocks: the driver refused a multisampled frame buffer; drawing without smooth edges.");
            Free();
            return false;
        }
        width = w;
        height = h;
        return true;
    }

    void Free()
    {
        uint id;
        if (framebuffer != 0) { id = framebuffer; gl.DeleteFramebuffers(1, &id); }
        if (colour != 0) { id = colour; gl.DeleteRenderbuffers(1, &id); }
        if (depthBuffer != 0) { id = depthBuffer; gl.DeleteRenderbuffers(1, &id); }
        framebuffer = colour = depthBuffer = 0;
        width = height = 0;
    }

    public void Dispose() => Free();
}
