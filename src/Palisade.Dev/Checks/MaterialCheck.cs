/*
 * Goes through materials, then textures, with a guard round each name, so that a thrown error
 * costs only that item.
 */
using Palisade.Desktop.Rendering;

namespace Palisade.Dev;

/// <summary>Every material names a shader that exists, and every texture's picture can be drawn.</summary>
public sealed class MaterialCheck : IContentCheck
{
    public void Run(Host host)
    {
        foreach (var name in host.Content.Names("materials"))
        {
            host.Guard(() =>
            {
                var shader = host.Content.Get("materials", name).Get("shader");
                if (!ShaderNames.All.Contains(shader.AsText()))
                {
                    // Thrown from the shader's own node, so the error belongs to that entry; the
                    // guard takes it from here.
                    throw shader.Error($"expected one of {string.Join(", ", ShaderNames.All)}");
                }
            });
        }

        foreach (var name in host.Content.Names("textures"))
        {
            host.Guard(() =>
            {
                if (host.Assets.Get<Texture>(name).SvgFile is { } file)
                {
                    // Only whether drawing succeeds matters, so the picture is kept tiny and
                    // disposed at once. A texture without an SVG file is merely loaded.
                    SvgPicture.Draw(host.Content, file, longestSide: 8).Dispose();
                }
            });
        }
    }
}
