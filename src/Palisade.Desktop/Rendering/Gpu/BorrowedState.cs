/*
 * Brackets a stretch of direct OpenGL drawing: the constructor saves the state that varies and
 * Dispose restores it, so it belongs in a using statement. It must be made with new, because a
 * default value skips the constructor and holds only zeros.
 */
using Raylib_cs;

namespace Palisade.Desktop.Rendering;

/// <summary>Takes OpenGL over from the window library, which remembers its state, and hands it back as it was.</summary>
internal readonly unsafe struct BorrowedState : IDisposable
{
    private const int ViewportName = 0xBA2, FramebufferName = 0x8CA6;
    private const int SourceRgb = 0x80C9, TargetRgb = 0x80C8, SourceAlpha = 0x80CB, TargetAlpha = 0x80CA;

    private readonly (int SourceRgb, int TargetRgb, int SourceAlpha, int TargetAlpha) _blend;
    private readonly bool _scissor;
    private readonly bool _culling;

    public BorrowedState()
    {
        // Shapes the library has queued must be drawn before the state they rely on changes.
        Rlgl.DrawRenderBatchActive();
        var viewport = stackalloc int[4];
        Gl.GetIntegerv(ViewportName, viewport);
        Viewport = (viewport[0], viewport[1], viewport[2], viewport[3]);
        Framebuffer = (uint)Gl.Integer(FramebufferName);
        _blend = (Gl.Integer(SourceRgb), Gl.Integer(TargetRgb), Gl.Integer(SourceAlpha), Gl.Integer(TargetAlpha));
        _scissor = Gl.IsEnabled(Gl.ScissorTest) != 0;
        _culling = Gl.IsEnabled(Gl.Culling) != 0;
        // Blending for premultiplied colours: the source is added whole and the target fades by
        // the source's alpha.
        Gl.BlendFuncSeparate(Gl.One, Gl.OneMinusSourceAlpha, Gl.One, Gl.OneMinusSourceAlpha);
    }

    public uint Framebuffer { get; }

    public (int X, int Y, int Width, int Height) Viewport { get; }

    public void Dispose()
    {
        Gl.BindVertexArray(0);
        Gl.UseProgram(0);
        Gl.BindFramebuffer(Gl.Framebuffer, Framebuffer);
        Gl.Viewport(Viewport.X, Viewport.Y, Viewport.Width, Viewport.Height);
        Gl.BlendFuncSeparate(_blend.SourceRgb, _blend.TargetRgb, _blend.SourceAlpha, _blend.TargetAlpha);
        // Not saved but set to the values raylib itself starts with, as are the depth, face and
        // winding settings below.
        Gl.Enable(Gl.Blend);
        Gl.Disable(Gl.DepthTest);
        Gl.WriteDepth(true);
        Gl.Switch(Gl.ScissorTest, _scissor);
        Gl.Switch(Gl.Culling, _culling);
        Gl.CullFace(Gl.Back);
        Gl.FrontFace(Gl.CounterClockwise);
    }
}
