/*
 * Turns sprites into textured quads in the window library's batch, with each corner mapped through
 * the pen before it is handed over. Begin starts a canvas pass, Draw and DrawSector add quads, and
 * End restores the library's defaults; Interrupt lends the canvas to other drawing code and then
 * calls Resume. Both drawing methods pass through Open, which has Use set the scissor and shader
 * before it picks texture and colour. They share _state, which must be forgotten whenever other
 * code may have changed those settings.
 */
using Palisade.Engine.Ui;
using Raylib_cs;
using SkiaSharp;

namespace Palisade.Desktop.Ui;

/// <summary>Feeds sprites to the window library's batch, and breaks the batch only when clip, grey or hole change.</summary>
internal sealed class QuadBatch : IDisposable
{
    /// <summary>
    /// Texture coordinates run straight across each triangle, so a tilted sprite drawn as one quad
    /// would show a bend along its diagonal; narrow strips keep that error small.
    /// </summary>
    private const int PerspectiveStrips = 10;

    /// <summary>
    /// The hole is a centre and half-size in canvas pixels, and a negative radius makes it an
    /// ellipse. Colour fades in over eight pixels outside its edge: with half-size 50 by 30 and
    /// radius 10, a pixel 54 right of the centre is 4 outside and keeps half. Alpha fades too, as
    /// colours are premultiplied.
    /// </summary>
    private const string EffectShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 hole;
        uniform vec2 grayAndRadius;
        out vec4 color;

        void main()
        {
            color = texture(texture0, fragTexCoord) * fragColor;
            color.rgb = mix(color.rgb, vec3(dot(color.rgb, vec3(0.3, 0.55, 0.12))), grayAndRadius.x);
            if (hole.z <= 0.0) return;
            vec2 away = abs(gl_FragCoord.xy - hole.xy);
            float radius = grayAndRadius.y;
            float outside = radius < 0.0
                ? (length(away / hole.zw) - 1.0) * min(hole.z, hole.w)
                : length(max(away - hole.zw + radius, 0.0)) - radius;
            color *= smoothstep(0.0, 8.0, outside);
        }
        """;

    private readonly Shader _effects = Raylib.LoadShaderFromMemory(null, EffectShader);
    /// <summary>
    /// Null means that the settings are unknown, so the next Use sets them all.
    /// </summary>
    private (SKRect Clip, bool Gray, (SKRect Box, float Radius)? Hole)? _state;
    private int _canvasHeight;

    public void Begin(int canvasHeight)
    {
        _canvasHeight = canvasHeight;
        Resume();
    }

    public void Resume()
    {
        _state = null;
        // Waiting quads are drawn with the settings in force when the batch goes out, so it must
        // go before these change.
        Rlgl.DrawRenderBatchActive();
        // A mirroring pen or an anticlockwise sector reverses the corner order, and culling would
        // drop such quads.
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
    }

    public void End()
    {
        // This draws the waiting quads while shader, blending and culling still suit them.
        Raylib.EndScissorMode();
        Raylib.EndShaderMode();
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Lets another renderer draw under the pen's clip.</summary>
    public void Interrupt(in Pen pen, Action draw)
    {
        Use(pen with { Gray = false, Hole = null });
        Raylib.EndBlendMode();
        draw();
        Resume();
    }

    /// <summary>Draws the piece of a sprite that covers <paramref name="source"/> into <paramref name="target"/>.</summary>
    public void Draw(in Pen pen, in Sprite sprite, SKRect source, SKRect target)
    {
        if (target.Width <= 0 || target.Height <= 0) return;
        Open(pen, sprite);
        var strips = pen.HasPerspective ? PerspectiveStrips : 1;
        for (var strip = 0; strip < strips; strip++)
        {
            var (left, right) = ((float)strip / strips, (strip + 1f) / strips);
            // Neighbouring strips share an edge exactly: strip 3 of 10 runs from 0.3 to 0.4, where
            // strip 4 begins.
            foreach (var share in (ReadOnlySpan<Vector2>)[new(left, 0), new(left, 1), new(right, 1), new(right, 0)])
            {
                Vertex(pen, sprite, PointIn(source, share), PointIn(target, share));
            }
        }

        Rlgl.End();
    }

    /// <summary>Draws a slice of a sprite that begins at twelve o'clock; a negative share runs anticlockwise.</summary>
    public void DrawSector(in Pen pen, in Sprite sprite, float share)
    {
        Open(pen, sprite);
        // Steps of an eighth put every corner of the square on a step, so no slice cuts across
        // one. A share of 0.3 takes three steps, the last cut short at 0.3; zero takes none.
        for (var eighth = 0; eighth < MathF.Abs(share) * 8; eighth++)
        {
            var (from, to) = (Rim(eighth / 8f), Rim(MathF.Min((eighth + 1) / 8f, MathF.Abs(share))));
            // The centre comes twice because the batch takes four corners, which leaves a
            // triangle.
            foreach (var corner in (ReadOnlySpan<Vector2>)[new(0.5f), from, to, new(0.5f)])
            {
                Vertex(pen, sprite, PointIn(sprite.Area, corner), PointIn(sprite.Area, corner));
            }
        }

        Rlgl.End();

        Vector2 Rim(float turns)
        {
            // Dividing by the longer component pushes the point from a circle out to the square's
            // edge: an eighth of a turn gives (1, 0), the top right corner.
            var (sin, cos) = MathF.SinCos(MathF.CopySign(turns, share) * MathF.Tau);
            return new Vector2(0.5f) + new Vector2(sin, -cos) / (2 * MathF.Max(MathF.Abs(sin), MathF.Abs(cos)));
        }
    }

    public void Dispose() => Raylib.UnloadShader(_effects);

    private static Vector2 PointIn(SKRect area, Vector2 share) =>
        new(area.Left + area.Width * share.X, area.Top + area.Height * share.Y);

    private static void Vertex(in Pen pen, in Sprite sprite, Vector2 source, Vector2 target)
    {
        var pixel = pen.Map(target);
        Rlgl.TexCoord2f((source.X - sprite.Area.Left) / sprite.Area.Width, (source.Y - sprite.Area.Top) / sprite.Area.Height);
        Rlgl.Vertex2f(pixel.X, pixel.Y);
    }

    private void Open(in Pen pen, in Sprite sprite)
    {
        // Changing the scissor or shader sends the batch out, so it must happen before Begin opens
        // a quad.
        Use(pen);
        Rlgl.SetTexture(sprite.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);

        // With premultiplied colours, adding is drawing with no alpha and erasing is drawing with no colour.
        var tint = Vector4.Clamp(pen.Tint, Vector4.Zero, Vector4.One);
        var color = pen.Blend == Blend.Erase ? Vector4.Zero : tint * tint.W;
        Rlgl.Color4f(color.X, color.Y, color.Z, pen.Blend == Blend.Add ? 0 : tint.W);
    }

    private void Use(in Pen pen)
    {
        if (_state == (pen.Clip, pen.Gray, pen.Hole)) return;
        _state = (pen.Clip, pen.Gray, pen.Hole);
        var clip = SKRectI.Round(pen.Clip);
        // Starting the scissor also sends out waiting quads, before the shader values below can
        // change under them.
        Raylib.BeginScissorMode(clip.Left, clip.Top, clip.Width, clip.Height);
        if (pen is { Gray: false, Hole: null })
        {
            Raylib.EndShaderMode();
            return;
        }

        // Without a hole this is all zeros, and the shader stops after the grey step when the
        // half-width is zero.
        var (box, radius) = pen.Hole.GetValueOrDefault();
        // The shader counts rows from the bottom: a middle at 100 on a canvas 720 high becomes
        // 620.
        var hole = new Vector4(box.MidX, _canvasHeight - box.MidY, box.Width / 2, box.Height / 2);
        Raylib.BeginShaderMode(_effects);
        Raylib.SetShaderValue(_effects, Raylib.GetShaderLocation(_effects, "hole"), hole, ShaderUniformDataType.Vec4);
        var grayAndRadius = new Vector2(pen.Gray ? 1 : 0, radius);
        Raylib.SetShaderValue(
            _effects, Raylib.GetShaderLocation(_effects, "grayAndRadius"), grayAndRadius, ShaderUniformDataType.Vec2);
    }
}
