/*
 * Plays the enemy's clips and answers questions about its state from them. The clip's name is the
 * state: running permits movement, and a name with AttackClips in it means an attack. Init must
 * have supplied Animation before any of this is used.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.StageServices;

namespace Palisade.Game.AI;

// The enemy's poses.
public partial class RankZombieAi
{
    public const string MoveAniName = nameof(AnimateMode.Run);

    /// <summary>What the names of all attack clips contain.</summary>
    protected const string AttackClips = "Attack_";

    public InstancedAnimator Animation { get => field ?? throw NotSetUp(); private set; }

    public AnimationClip? CurAnimationInfo => Animation.CurrentClip;

    /// <summary>Gives the boss skin to a model that also serves as a lesser enemy.</summary>
    public void ChangeTex()
    {
        // Other models have no need of the skin. Init clears the texture, so this must be called
        // after it.
        if (!ZombieModelData.Type.Any(role => role is ZombieModelTable.OrdinaryRole or ZombieModelTable.InfernalRole)) return;

        Animation.Texture = Bundles.GetAsset<Texture>(AssetsBundles.Zombie, ZombieModelData.Id + "_BossTex");
    }

    public override void ChangeTimeScale(float timeScale)
    {
        base.ChangeTimeScale(timeScale);
        Animation.playSpeedValue = timeScale;
    }

    /// <summary>An enemy never slides: it only moves while it is seen running.</summary>
    public override void MovePosition(Vector3 delta)
    {
        // Movement is dropped during any other clip, but allowed when there is no clip at all.
        if (CurAnimationInfo?.Name is null or MoveAniName) base.MovePosition(delta);
    }

    public override bool IsInRun() => Animation.Shows(MoveAniName);

    public override bool IsInAttack() => Animation.Runs(AttackClips);

    public override void PauseAni() => Animation.Pause();

    public override void ResumeAni() => Animation.Resume();

    public override void IdleAni() => Animation.Play(nameof(AnimateMode.Idle));

    public override void RunAni() => Animation.PlayAtOnce(MoveAniName);

    public override void AttackAni() => Attack(nameof(AnimateMode.Attack_0));

    public override void DeathAni()
    {
        Animation.Stop();
        Animation.Play(nameof(AnimateMode.Death));
        // The enemy goes back to the pool only when it has sunk, so the body stays visible until
        // then.
        Sink(() => Horde.Recycle(this));
    }

    protected void Attack(string clip)
    {
        // Sets the wait before the next attack. A caller that wants another wait must set it after
        // this call, as the orc boss does.
        AttackFrozeTime = ZombieModelData.AttackSpeed;
        Animation.PlayAtOnce(clip);
    }
}
