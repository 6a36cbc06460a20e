/*
 * Starts the skill of the fire or wind dragon and holds what both share: the skill flag, the
 * damage shares, the hit test and the clean-up. UseSkill stores the dragon's data and picks the
 * skill, which calls StartSkill and sets timers for the attack and for Dismiss. During the attack,
 * Strike runs on every tick over a list of victims taken beforehand, so zombies that arrive later
 * are not hit. Dismiss calls EndSkill and returns the model to the pool.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game;

/// <summary>Plays a dragon's attack on the camp's field. Each victim loses a share of its full health.</summary>
public sealed partial class DragonSkillService : Singleton<DragonSkillService>
{
    private const float Tick = 0.02f;
    private const float SweepStart = 6.5f;
    private const float SweepSeconds = 3;
    private const float FlameStartZ = 4;
    private const float FlameStep = 0.35f;
    private const float GroundFireLead = 3;
    private const float FireSeconds = 10;

    private static readonly Vector3 Offstage = new(100, 0, 5);
    private static readonly Quaternion FacingField = Quaternion.Euler(0, 180, 0);

    private DragonData? _dragonData;

    public bool IsInSkill { get; private set; }

    public void UseSkill(string id, int index)
    {
        // Stored before the index is checked, so a call with another index still changes the
        // shares. GetHpPro reads this at the moment of each hit, not at the start of the skill.
        _dragonData = Tables.DragonTable.GetDragonData(id);
        if (index != 0) return;

        if (id == DragonController.FireDragon) FireDragonSkill();
        else if (id == DragonController.WindDragon) WindSkill();
    }

    public void StartSkill()
    {
        IsInSkill = true;
        UIHeaderBar.Instance.Present().HideHearBar();
    }

    public void EndSkill()
    {
        IsInSkill = false;
        UIHeaderBar.Instance.Present().ShowHeadBar();
    }

    /// <summary>The share of its full health that a zombie of this kind loses to the skill last started.</summary>
    public float GetHpPro(int zombieType) => (zombieType, _dragonData) switch
    {
        (0, { } dragon) => dragon.ArmDamge,
        (1, { } dragon) => dragon.BigArmDamge,
        (2, { } dragon) => dragon.BossDamge,
        _ => 1,
    };

    /// <summary>Hits, once, each victim that the attack has reached, and forgets those that have died meanwhile.</summary>
    private static void Strike(List<ZombieAI> victims, Predicate<ZombieAI> isReached, Action<ZombieAI> hit)
    {
        // The caller's list is the record of who is still to be hit. FindAll returns a new list,
        // so victims can be removed inside the loop.
        victims.RemoveAll(victim => !victim.IsStanding);
        foreach (var victim in victims.FindAll(isReached))
        {
            victims.Remove(victim);
            hit(victim);
        }
    }

    private void FireDragonSkill()
    {
        StartSkill();
        var model = Spawn("DragonAdult_00", AssetsBundles.Soldier);
        model.Position = Offstage;
        var head = model.Children[0].Children[1];
        AgentEffects.Particle("Dragon_Fire_Dummy002")?.AttachTo(head);

        var animator = model.Get<DragonAnimatorController>();
        animator.DelayToDo(DELAY.WaitForNextFrame, () =>
        {
            animator.Init(DragonAiData.Adult);
            animator.PlayOut();
            (model.Position, model.Rotation) = (new Vector3(0, 0, 5), FacingField);
            HighLightTool.NotCoverByOutLine(model);
        });
        // The sweep reads the head's position for 3 seconds from 6.5, so it is over at 9.5, before
        // Dismiss pools the model at 10.
        CountDown(SweepStart, () => SweepFlame(head));
        CountDown(FireSeconds, () => Dismiss(model));
    }

    private void SweepFlame(SceneObject head)
    {
        var front = FlameStartZ;
        // A copy, because Strike removes entries from the list it is given.
        var victims = Zombies.zombieAis.ToList();
        var ground = AgentEffects.Particle("Dragon_Ground");
        TimerService.sharedInstance.Decrease(SweepSeconds, null, Tick, () =>
        {
            ground?.ShowAt(new Vector3(head.Position.X, 0, head.Position.Z - GroundFireLead));
            Strike(
                victims, victim => victim.Position.Z >= front, victim => victim.SubtractProHealthy(GetHpPro(victim.ZombieType)));
            // The front moves towards negative Z by 0.35 a tick. A zombie at Z -10 is reached
            // after 14 / 0.35 = 40 steps, about 0.8 seconds.
            front -= FlameStep;
        });
    }

    private void Dismiss(SceneObject model)
    {
        EndSkill();
        HighLightTool.HighLightOff(model);
        ObjectPoolTool.Instance.Push(model);
    }
}
