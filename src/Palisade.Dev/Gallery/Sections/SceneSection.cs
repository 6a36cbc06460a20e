namespace Palisade.Dev;

/// <summary>Every scene on its own, through each of its cameras, with the time that a frame of it takes to draw.</summary>
public sealed class SceneSection : IGallerySection
{
    private const float SettlingSeconds = 1;

    public void Draw(Gallery gallery)
    {
        foreach (var name in GameBoot.Content.Names("scenes")
            .Where(name => name != GameBoot.StartScene && gallery.Wants($"scenes/{name}")))
        {
            gallery.Attempt(() => Draw(gallery, name));
        }
    }

    private static void Draw(Gallery gallery, string scene)
    {
        using var host = gallery.NewHost();
        host.Scene.Load(scene);
        host.RunFor(SettlingSeconds);
        var cameras = host.Scene.Running<Camera>()
            .ToArray().OrderByDescending(camera => camera.IsMain).DistinctBy(camera => camera.Object.WorldMatrix);
        foreach (var camera in cameras)
        {
            gallery.Save(camera.IsMain ? $"scenes/{scene}" : $"scenes/{scene}-{camera.Object.Name}", host, camera);
            gallery.PrintFrameCost(host, camera);
        }
    }
}
