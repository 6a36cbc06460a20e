using Palisade.Desktop.Rendering;

namespace Palisade.Desktop.Tests;

public sealed class WideWindowTests
{
    /// <summary>
    /// A pixel of the window, through the pointer's way into the game, gives a ray; where that ray meets the ground must be
    /// drawn under the same pixel, in the screen's column and in the world beside it.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 540)]
    [InlineData(1600, 900, 1600)]
    [InlineData(1601, 900, 1601)]
    [InlineData(3000, 900, 1800)]
    public void A_tap_on_the_world_finds_what_is_drawn_under_it(int windowWidth, int windowHeight, int drawnWidth)
    {
        using var host = new Host(new() { Content = ContentLibrary.FromYaml("layers: { UI: 5 }") });
        host.Start();
        var eye = new SceneObject("eye") { Position = new Vector3(0, 67, 56.82f), Rotation = Quaternion.Euler(52.5f, 180, 0) };
        var camera = eye.Add(new Camera { IsMain = true, FieldOfView = 32, Near = 10, Far = 220 });
        var picture = Letterbox.In(windowWidth, windowHeight);
        var band = picture.Widened(windowWidth);
        Assert.Equal(drawnWidth, band.Width);
        Assert.InRange(band.X, 0, windowWidth - band.Width);
        var lens = SceneRenderer.Lens(camera, band.Width, (picture.X - band.X, picture.Width));

        foreach (var share in (float[])[0.002f, 0.2f, 0.5f, 0.8f, 0.998f])
        {
            foreach (var down in (float[])[0.05f, 0.5f, 0.95f])
            {
                var pixel = new Vector2(band.X + share * band.Width, band.Y + down * band.Height);
                var ray = camera.RayThrough(picture.ToScreen(pixel));
                var ground = ray.Origin + ray.Direction * (-ray.Origin.Y / ray.Direction.Y);

                var seen = Vector4.Transform(Quaternion.Conjugate(eye.Rotation).Rotate(ground - eye.Position), lens);
                var drawn = new Vector2(band.X + (seen.X / seen.W + 1) / 2 * band.Width,
                    band.Y + (1 - seen.Y / seen.W) / 2 * band.Height);
                Assert.True(Vector2.Distance(pixel, drawn) < 0.01f, $"{pixel} is drawn at {drawn}");
            }
        }
    }
}
