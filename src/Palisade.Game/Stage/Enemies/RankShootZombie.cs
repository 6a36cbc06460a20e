/*
 * Gives the three ranged enemies their reach, their targets and their missiles. AttackAni picks
 * the clip, whose events come back through StartAttack, where the caster and the thrower take
 * something in hand, and PlayEvent, where the shot, throw or blow happens. _stone is the one loan
 * shared by these steps; it goes back after a throw, on death, before a new one is taken, or on
 * idling after the fight.
 */
using static Palisade.Game.StageServices;

namespace Palisade.Game.AI;

/// <summary>An enemy that strikes from afar: the archer, the caster or the stone thrower.</summary>
public sealed class RankShootZombie(ZombieModelData model) : RankZombieAi(model)
{
    /// <summary>The number that the events of the throwing clip carry.</summary>
    private const int ThrowEvent = 4;

    private const float WholeField = 100;
    private const float SqrPunchDis = 30;
    private const float BlindThrowDis = 10;

    private SceneObject? _stone;

    /// <summary>The thrower's stone or the caster's spell, while it is held.</summary>
    public SceneObject? Stone => _stone;

    private string Id => ZombieModelData.Id;

    public override void Init(RankZombieDataData stats)
    {
        base.Init(stats);
        // Replaces the reach that the base class took from the model's row, so it must follow
        // base.Init.
        AttackDis = Id switch
        {
            CasterId => RandomHelper.RandomNumber(5f, 7f),
            ThrowerId => RandomHelper.RandomNumber(20f, 25f),
            _ => RandomHelper.RandomNumber(10f, 20f),
        };
    }

    /// <summary>Once a thrower has seen any soldier, it picks its targets anywhere on the field.</summary>
    public override RankSoldierAiBase? FindTarget()
    {
        if (Id != ThrowerId || !IsAwake) return base.FindTarget();
        // Before its first target, a thrower waits until some soldier is close enough to be found.
        if (!WasHaveTarget && Army.FindCloseSoldier(this) is null) return null;

        // The random soldier may stand anywhere, so the reach grows to cover the field.
        AttackDis = WholeField;
        return Army.GetRandomSoldierAi();
    }

    public override void AttackAni()
    {
        // Compares squares: 30 means a distance of about 5.5. A thrower without a target does not
        // count as close and throws.
        var isClose = TargetAi is { } target && Vector3.DistanceSquared(Position, target.Position) < SqrPunchDis;
        Attack(Id == ThrowerId && !isClose ? nameof(AnimateMode.Attack_3) : nameof(AnimateMode.Attack_0));
    }

    public override void StartAttack(int value)
    {
        if (Id == CasterId)
        {
            Hold(GetBulletId(), GetStartPos());
        }
        else if (Id == ThrowerId && value == ThrowEvent && Hold("StoneAni", Position)?.GetInChildren<Animator>() is { } lift)
        {
            lift.Speed = TimeScale;
            lift.Play("ThrowStone");
        }
    }

    public override void PlayEvent(int value)
    {
        // A dead target counts as none, so the archer and the thrower then shoot or throw blindly
        // ahead.
        var target = TargetAi is { IsAlive: true } ? TargetAi : null;
        if (Id == ArcherId) Shoot(target);
        else if (Id == ThrowerId && value == ThrowEvent) Throw(target);
        else target?.SubtractHealthy(Power);
    }

    public override bool Die()
    {
        Loans.Return(ref _stone);
        return base.Die();
    }

    public override void IdleAni()
    {
        // The end of a fight can cut a throw short.
        if (!Board.IsFighting) Loans.Return(ref _stone);
        base.IdleAni();
    }

    public Vector3 GetStartPos()
    {
        var (ahead, up) = Id switch
        {
            ArcherId => (3f, 5f),
            CasterId => (0.2f, 3.5f),
            _ => (0.1f, 1.5f),
        };
        return Position + Self.Forward * ahead + Vector3.Up * up;
    }

    public string GetBulletId() => Id == CasterId ? "rank_monster_model_301003_attack0" : "rank_monster_model_304000_attack0";

    private SceneObject? Hold(string template, Vector3 position)
    {
        // Gives back what is still held, because the next line overwrites the only reference to
        // it.
        Loans.Return(ref _stone);
        _stone = Loans.Take(template)?.ShowAt(position);
        _stone?.Forward = Self.Forward;
        return _stone;
    }

    private void Shoot(RankSoldierAiBase? target)
    {
        if (target is not null) Shots.ZombieShoot(Id, GetBulletId(), Power, GetStartPos(), target);
        else Shots.NoTargetZombieShoot(Id, GetBulletId(), Power, GetStartPos(), Position + Self.Forward * GetAttackDis());
    }

    private void Throw(RankSoldierAiBase? target)
    {
        // The lifting clip moves the rock, the first grandchild of the stone, so the flight starts
        // where the rock is now. The position must be read before the stone is returned.
        var start = _stone is { Children: [{ Children: [var rock, ..] }, ..] } ? rock.Position : GetStartPos();
        if (target is not null) Shots.ThrowStone(Power, start, target, Self.Forward);
        else Shots.NotTargetThrowStone(Power, start, Position + Self.Forward * BlindThrowDis, Self.Forward);
        Loans.Return(ref _stone);
    }
}
