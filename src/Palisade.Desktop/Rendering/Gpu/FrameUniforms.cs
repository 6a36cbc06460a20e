/*
 * Packs a frame's camera, light, haze and lamp values into a run of Vector4 and uploads it to the
 * buffer bound at ShaderProgram.FrameBlock, where programs built by ShaderProgram look for their
 * "Frame" block.
 */
namespace Palisade.Desktop.Rendering;

/// <summary>Fills the uniform block of frame.glsl.</summary>
internal sealed unsafe class FrameUniforms : IDisposable
{
    public const int FewLamps = 3, MostLamps = 12;

    private readonly uint _buffer = Gl.Create(Gl.GenBuffers);

    public void Upload(Viewpoint view, Mood mood, ShadowMap shadow, int width, int height)
    {
        // Slots 0 to 11 take positions with the inverse squared range and slots 12 to 23 the
        // colours, so a mood may hold at most MostLamps lamps.
        Span<Vector4> lamps = stackalloc Vector4[MostLamps * 2];
        for (var i = 0; i < mood.Lamps.Count; i++)
        {
            var (position, range, color) = mood.Lamps[i];
            lamps[i] = new Vector4(position, 1 / (range * range));
            lamps[MostLamps + i] = new Vector4(color, 0);
        }

        var (camera, light, grading) = (view.ViewProjection, shadow.WorldToMap, mood.Grade.Matrix);
        // Distance times this scale plus the offset sent beside it runs from 0 at X to 1 at Y: for
        // 10 and 60 they are 0.02 and -0.2, so 35 gives 0.5. The floor keeps equal ends from
        // dividing by zero.
        var hazeScale = 1 / MathF.Max(mood.HazeRange.Y - mood.HazeRange.X, 0.01f);
        // Order and count, 21 vectors and then 24 for the lamps, have to agree with the block in
        // frame.glsl.
        ReadOnlySpan<Vector4> block =
        [
            camera.X, camera.Y, camera.Z, camera.W,
            light.X, light.Y, light.Z, light.W,
            grading.X, grading.Y, grading.Z, grading.W,
            new(mood.Grade.Bend, 0),
            new(view.Eye, mood.Seconds),
            new(mood.ToSun, mood.ShadowStrength),
            new(mood.Sky, 0),
            new(mood.Ground, 0),
            new(mood.Grade.Apply(mood.Haze.AsVector3()), 0),
            new(hazeScale, -mood.HazeRange.X * hazeScale, mood.Haze.W, 0),
            mood.Vignette,
            new(2f / width, 2f / height, 1f / shadow.Size, shadow.TexelInWorld),
            .. lamps,
        ];
        Gl.Upload(Gl.UniformBuffer, _buffer, block, Gl.StreamDraw);
        Gl.BindBufferBase(Gl.UniformBuffer, ShaderProgram.FrameBlock, _buffer);
    }

    public void Dispose() => Gl.Delete(Gl.DeleteBuffers, _buffer);
}
