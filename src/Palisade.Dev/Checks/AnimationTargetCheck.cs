/*
 * Finds animation clips and figure references that point at nothing. Run first gathers the bone
 * names of all figures, then reads the figure entries of textures, and last builds each object and
 * scene template to inspect its animation players. The bones must be complete before the templates
 * are checked, since CheckPlayers uses them to tell a bone that only this figure lacks from a
 * misspelt name.
 */
namespace Palisade.Dev;

/// <summary>What a clip moves exists, and what a template asks to be played or worn exists.</summary>
public sealed class AnimationTargetCheck : IContentCheck
{
    public void Run(Host host)
    {
        var content = host.Content;

        // Figures that share clips need not share every bone, so only a name that no figure has is a mistake.
        var bones = new HashSet<string>();
        foreach (var name in content.Names("figures"))
        {
            host.Guard(() => bones.UnionWith(host.Assets.Get<Figure>(name).Bones.Select(bone => bone.Name)));
        }

        foreach (var name in content.Names("textures"))
        {
            // The figure read here is thrown away; reading it is the test, as a bad definition
            // fails to bind.
            if (content.Get("textures", name)["figure"] is { } skin) host.Guard(() => ContentBinder.Read<Figure>(skin));
        }

        // The copies are made under an inactive parent, so that they can be inspected without
        // coming into play.
        var shelf = new SceneObject("shelf", active: false);
        foreach (var (kind, name) in new[] { "objects", "scenes" }.SelectMany(kind =>
            content.Names(kind).Select(name => (kind, name))))
        {
            host.Guard(() => CheckPlayers(new Template(content.Get(kind, name)), shelf, bones));
        }
    }

    private static void CheckPlayers(Template template, SceneObject shelf, HashSet<string> bones)
    {
        var copy = template.Instantiate(shelf);
        foreach (var player in copy.AllInChildren<AnimationPlayer>())
        {
            // An absent target is forgiven only if the player has a figure below it and some
            // figure has that bone. Without a figure, each absent target is an error, even one
            // that is named like a bone.
            var hasFigure = player.Object.FindInChildren<FigureRenderer>() is not null;
            foreach (var target in player.AbsentTargets.Where(target => !hasFigure || !bones.Contains(target)))
            {
                shelf.Host.Log.Error(template.Definition.Error($"'{player.Controller.Name}' moves an absent '{target}'"));
            }

            // A player with no Autoplay clip does not match the pattern and passes.
            if (player is ClipPlayer { Autoplay: { } clip } && player.Clips.All(known => known.Name != clip))
            {
                shelf.Host.Log.Error(template.Definition.Error($"there is no clip '{clip}' to play"));
            }
        }

        // Removes the copy before the next template is built, so that the shelf does not fill up
        // over the run.
        copy.Destroy();
    }
}
