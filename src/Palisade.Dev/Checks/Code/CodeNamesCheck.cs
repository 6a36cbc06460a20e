/*
 * Collects the named requests of every type in the game's assembly with one shared finder, then
 * tests each against the content under its own guard. FaultOf gives the first fault as the end of
 * a sentence, or null, and Run logs it with the type that asks.
 */
namespace Palisade.Dev;

/// <summary>
/// Every template, effect, material and texture that the game's code names is there, in the form that it needs.
/// </summary>
public sealed class CodeNamesCheck : IContentCheck
{
    public void Run(Host host)
    {
        var finder = new AssetRequestFinder();
        foreach (var type in typeof(GameBoot).Assembly.GetTypes())
        {
            foreach (var request in finder.In(type))
            {
                host.Guard(() =>
                {
                    if (FaultOf(request, host.Content) is { } fault)
                        host.Log.Error($"{type} asks for '{request.Name}', {fault}.");
                });
            }
        }
    }

    /// <summary>
    /// The order matters: content.Get runs only once Has has found the name. A null bundle or
    /// component skips its arm.
    /// </summary>
    public static string? FaultOf(AssetRequest request, ContentLibrary content) => request switch
    {
        { Name: { } name } when !content.Has(request.Kind, name) => $"which is not among the {request.Kind}",
        { Name: { } name, Bundle: { } bundle } when !Holds(content, bundle, name) => $"which is not in the bundle {bundle}",
        { Name: { } name, Component: { } component } when !Turntable.Has(content.Get(request.Kind, name), component) =>
            $"which has no {component}",
        _ => null,
    };

    /// <summary>
    /// Bundles are looked up by the enum member's name in lower case, so Effect becomes "effect".
    /// </summary>
    private static bool Holds(ContentLibrary content, AssetsBundles bundle, string name) =>
        content.Bundle(bundle.ToString().ToLowerInvariant()).Any(entry => entry.Name == name);
}
