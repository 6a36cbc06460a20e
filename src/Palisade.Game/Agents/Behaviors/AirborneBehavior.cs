/*
 * Runs while Blackboard.Airborne is set and splits the descent between two rhythms. On each tree
 * tick ExcuteHavior picks the clip and writes the next point into _target, or lands the soldier;
 * the clock made in the constructor calls SoldierLand, which does the moving and turning.
 * _velovity is the gate between them: it equals FallSpeed only once a tick has aimed, and
 * Condition zeroes it when the soldier is no longer airborne.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game.AI;

/// <summary>Lowers the soldier onto its target: down the rope on arrival, or out of the player's hand.</summary>
public sealed class AirborneBehavior : BehaviorBase
{
    private const float FallSpeed = 25;
    private const float LandingHeight = 3;
    private const float DescentInterval = 0.0167f;
    private const float LeastDescent = 0.1f;
    private const int SpinSteps = 72;
    private const float SpinDegrees = 5;

    /// <summary>Moves the soldier more often than its tree is ticked, so that the fast fall looks smooth.</summary>
    private readonly Clock _landClock;

    private readonly int _direct = RandomHelper.RandomNumber(0, 2) == 0 ? -1 : 1;
    private float _velovity;
    private bool _isExecute;
    private Vector3 _target;
    /// <summary>
    /// Counts spin steps for the life of the behaviour and is not reset: 72 steps of 5 degrees make
    /// one full turn.
    /// </summary>
    private int _times;

    public AirborneBehavior(NodeBase? node = null) : base(node) => _landClock = CountUp(DescentInterval, SoldierLand);

    private float Height => aiBase.Position.Y - Blackboard.Target.Y;

    public override bool Condition()
    {
        if (Blackboard.Airborne) return true;

        _isExecute = false;
        _velovity = 0;
        return false;
    }

    public override void ExcuteHavior()
    {
        // Without FirstAirborne the landing starts on the first tick, from any height.
        // BeginLanding has to come before Land, which clears the flag that makes the rope recover.
        if (Height > LandingHeight && Blackboard.FirstAirborne) Animation.PlayFall();
        else if (!_isExecute) BeginLanding();

        if (Height > 0) AimDescent();
        else Land();
    }

    public override void Release()
    {
        base.Release();
        Cancel(_landClock);
    }

    private void BeginLanding()
    {
        Animation.PlayFallEnd();
        _isExecute = true;
        if (!Blackboard.FirstAirborne) return;

        Battlefield.GetIndex(aiBase.SoldierInfo.Index).GetInChildren<RopeAnimationController>().PlayRopeRecover();
    }

    private void AimDescent()
    {
        var (from, to, step) = (aiBase.Position, Blackboard.Target, SoldierService.frameTime);
        _velovity = FallSpeed;
        _target = new Vector3(
            Maths.Lerp(from.X, to.X, step * 20),
            MathF.Max(from.Y - _velovity * step, to.Y),
            Maths.Lerp(from.Z, to.Z, step * 10));
    }

    private void Land()
    {
        Blackboard.Airborne = Blackboard.Idle = Blackboard.FirstAirborne = false;
        if (aiBase.IsCollecting) Battlefield.CollectAndDefensive();
        else Blackboard.Attack = true;
    }

    private void SoldierLand()
    {
        if (!aiBase.HasModel) return;

        if (Blackboard.FirstAirborne && _times < SpinSteps)
        {
            _times++;
            aiBase.m_Self.RotateAround(aiBase.Position, Vector3.Up, _direct * SpinDegrees);
        }

        if (_isExecute) aiBase.ChangeForward(Vector3.Back);
        if (_velovity != FallSpeed || Height <= 0) return;

        var y = aiBase.Position.Y;
        // Covers half the gap to the aimed height, but at least 0.1: from 10 towards 9 it goes to
        // 9.5, then 9.25 if the aim stays. The minimum lets it arrive instead of creeping, and the
        // Max below stops it at the target's height.
        var drop = MathF.Max((y - _target.Y) * 0.5f, LeastDescent);
        aiBase.Position = _target with { Y = MathF.Max(y - drop, Blackboard.Target.Y) };
    }
}
