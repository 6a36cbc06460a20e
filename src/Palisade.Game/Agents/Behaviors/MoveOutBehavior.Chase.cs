/*
 * Walks a soldier to its target in two ways. MoveToZombie steps along the soldier's facing, which
 * Steer bends towards the goal or, when a fighting comrade is ahead, to one side;
 * WhirlTowardsTarget moves straight at the goal and probes for nobody. _waitFrame carries Steer's
 * last decision over to the following ticks.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game.AI;

public sealed partial class MoveOutBehavior
{
    private const float SideStepDegrees = 60;
    private const float SideStepShare = 0.2f;
    private const float SteerShare = 0.4f;

    /// <summary>Set until the first chase step, which goes straight ahead.</summary>
    private readonly Trigger _raycastTime = new(true);

    private readonly int _soldierLayer = LayerTool.OpenLayerMask(Layer.Soldier);
    private float _rotateAngle;

    /// <summary>Above 0 after a side-step, below 0 after steering towards the goal.</summary>
    private int _waitFrame;

    private void MoveToZombie()
    {
        if (_raycastTime.Consume() || Steer()) aiBase.Position += (aiBase.m_Self.Forward * aiBase.Stride).Flat;
    }

    /// <summary>Turns towards the target and away from comrades. False when the tick went into a side-step.</summary>
    private bool Steer()
    {
        // Zero only before the first call, so the side is drawn once and kept; a new draw each
        // time could turn the soldier to and fro.
        if (_rotateAngle == 0) _rotateAngle = RandomHelper.RandomNumber(0, 2) == 1 ? SideStepDegrees : -SideStepDegrees;
        aiBase.CheckForward();
        aiBase.ChangeAniState(SoldierAnimationType.Run);

        var self = aiBase.m_Self;
        // Below 0 this probe is skipped and the one along the new heading guards the way. While
        // that heading is clear the count is renewed; once it is blocked, the count runs back to 0
        // and probing ahead resumes.
        var ahead = _waitFrame >= 0 ? Steering.Probe(self, self.Forward, _soldierLayer) : null;
        if (IsRaySoldierOut(ahead))
        {
            _waitFrame = Steering.DodgeSteps;
            // A fifth of 60, so 12 degrees for each blocked tick, with no step forward.
            self.Rotate(Vector3.Up * Maths.Lerp(0, _rotateAngle, SideStepShare));
            return false;
        }

        if (ahead is null && _waitFrame <= 0)
        {
            var heading = Maths.Lerp(self.Forward, DirectionOfGoal(), SteerShare);
            if (!IsRaySoldierOut(Steering.Probe(self, heading, _soldierLayer)))
            {
                _waitFrame = -Steering.DodgeSteps;
                self.Forward = heading;
            }
        }

        // Brings the count one nearer to 0 from either side. A positive count holds off steering,
        // so a side-step is not undone at once.
        _waitFrame -= Math.Sign(_waitFrame);
        return true;
    }

    /// <summary>
    /// Only comrades who are out fighting count as obstacles, and the identity test keeps the
    /// soldier from dodging itself.
    /// </summary>
    private bool IsRaySoldierOut(SceneObject? hit) =>
        hit?.Find<SoldierAnimatorController>() is { } other
        && other.Identify != aiBase.SoldierInfo.Identify
        && Soldiers.Get(other.Identify) is { IsOutFighting: true };

    private void WhirlTowardsTarget()
    {
        if (!aiBase.IsHaveTarget()) aiBase.ZombieAi = Zombies.CloseFindTarget(aiBase.m_Self);
        if (aiBase.IsHaveTarget() && !aiBase.IsMoveCloseToZombie()) MoveToZombieSward();
    }

    private void MoveToZombieSward()
    {
        if (aiBase.GetHoldEffect() is null) return;

        aiBase.CheckForward();
        aiBase.Position += (DirectionOfGoal() * aiBase.Stride).Flat;
    }

    private Vector3 DirectionOfGoal() => (aiBase.GetZombiePos() - aiBase.Position).Normalized;
}
