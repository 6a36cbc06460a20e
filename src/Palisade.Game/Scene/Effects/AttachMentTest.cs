namespace Palisade.Game;

/// <summary>Hangs two instanced figures on the attachment points of this one.</summary>
public sealed class AttachMentTest : Component
{
    public InstancedAnimator? Dummy021 { get; set; }

    public InstancedAnimator? Dummy022 { get; set; }

    protected override void OnStart()
    {
        if (Object.Find<InstancedAnimator>() is not { } player) return;
        if (Dummy021 is not null) player.Attach(nameof(Dummy021), Dummy021);
        if (Dummy022 is not null) player.Attach(nameof(Dummy022), Dummy022);
    }
}
