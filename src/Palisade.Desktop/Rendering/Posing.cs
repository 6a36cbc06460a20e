namespace Palisade.Desktop.Rendering;

/// <summary>Gets a model ready to have its picture taken.</summary>
public static class Posing
{
    /// <summary>A crowd figure plays nothing until it is told to, and its bare skeleton is no pose to be seen in.</summary>
    public static void StandAtEase(SceneObject model)
    {
        model.Host.Advance();
        if (model.FindInChildren<InstancedAnimator>() is not { } player) return;

        var idle = player.Clips.FirstOrDefault(clip => clip.Name.Contains("idle", StringComparison.OrdinalIgnoreCase));
        player.Preview((idle ?? player.Clips[0]).Name, 0);
    }
}
