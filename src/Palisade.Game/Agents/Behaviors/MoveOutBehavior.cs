/*
 * Condition decides whether the soldier has to move, and ExcuteHavior reads the same state again
 * to choose the move. Blackboard.IsOutSideAttack records the stage: MoveOut sets Fighting,
 * receding zombies lead to StandingBy at a place drawn from StandPoints, and a call home or spent
 * health sets Home. The way to a waiting place is queued in Blackboard.MoveList, while a chase
 * moves the soldier directly. _standPos remembers the place until LeaveStandPoint gives it back.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game.AI;

/// <summary>Takes a melee soldier out to meet the zombies, after its target, and back again when the wave recedes.</summary>
public sealed partial class MoveOutBehavior : BehaviorBase
{
    private const float NotSet = -1;
    private const float FirstOutDelay = 2;
    private const float OutsideBelowZ = 2;

    private Vector3? _standPos;

    private static bool ZombiesAreFar => Battlefield.SoldierIsOutOrBack() != 0;

    private bool IsWhirling => aiBase.IsInSkill && aiBase.Weapon == SoldierAnimatorType.BigSword;

    private bool IsSpent => aiBase.m_Healthy <= 0 && aiBase.IsOutFighting;

    private bool IsCalledHome => Blackboard.IsBackHome || Levels.MustDefensive;

    public override bool Condition()
    {
        if (!aiBase.IsMelee || !aiBase.SoldierInfo.CanOut) return false;
        if (aiBase.IsInSkill) return IsWhirling;
        // Tested before IsInAttack, so a soldier without health withdraws even in the middle of a
        // blow.
        if (IsSpent) return true;
        if (Animation.IsInAttack) return false;

        if (Blackboard.OutWaitTime == NotSet) StartOutWait();
        // Both times are rounded to float alike, so a wait of zero, set just before, is already
        // over in the same tick.
        if (Blackboard.WaitForAttack || (float)Time.Now < Blackboard.OutWaitTime) return false;

        if (aiBase.IsOutFighting && aiBase.IsHaveTarget())
        {
            // In reach, the flag makes this behaviour yield to CloseAttackBehavior, which clears
            // it with the blow; out of reach, the chase goes on.
            Blackboard.WaitForAttack = aiBase.IsMoveCloseToZombie();
            return !Blackboard.WaitForAttack;
        }

        if (Blackboard.IsOutSideAttack == OutsideState.StandingBy && IsCalledHome) return true;
        // True in two cases: the zombies are far and the soldier is out, so it falls back, or they
        // are near and it is not out, so it sets off.
        return ZombiesAreFar == aiBase.IsOutFighting;
    }

    public override void ExcuteHavior()
    {
        // The order of the branches counts: a spent soldier withdraws before CloseIn could send it
        // at a target, and only far zombies with a stage past Home lead to the last two.
        var far = ZombiesAreFar;
        if (IsWhirling)
        {
            if (!far) WhirlTowardsTarget();
        }
        else if (!far && !aiBase.IsOutFighting) MoveOut();
        else if (IsSpent) Withdraw();
        else if (!far || Blackboard.IsOutSideAttack <= OutsideState.Home) CloseIn();
        else if (IsCalledHome) MoveBackHome();
        else if (aiBase.IsOutFighting)
        {
            Blackboard.IsOutSideAttack = OutsideState.StandingBy;
            MoveBack();
        }
    }

    /// <summary>
    /// The list of places is shared, so one not given back would stay closed to other soldiers.
    /// </summary>
    public override void Release() => LeaveStandPoint();

    private void StartOutWait()
    {
        // A newly unlocked kind shows itself off at once.
        var justUnlocked = aiBase.SoldierInfo.Identify == Roster.UnlockSoldierIdentify;
        if (justUnlocked) Roster.UnlockSoldierIdentify = "";
        Blackboard.OutWaitTime = (float)Time.Now + (justUnlocked ? 0 : FirstOutDelay);
    }

    private void MoveOut()
    {
        Blackboard.IsOutSideAttack = OutsideState.Fighting;
        LeaveStandPoint();
        // A soldier coming from a waiting place, where Z lies between -1 and 1, is already outside
        // and needs no route.
        if (aiBase.Position.Z < OutsideBelowZ) return;

        Blackboard.MoveList.Add(aiBase.Position);
        Paths.AddOutPath(aiBase);
        var info = aiBase.SoldierInfo;

        // Not where the soldier stands: a drop ends when it touches the ground, which may be short of the slot.
        SoldierMaskController.AddSoldierMask(info.Identify, info.SoldierId, Battlefield.GetIndex(info.Index));
    }

    private void Withdraw()
    {
        // Comes first because it gives up the place on a boss's ring, which needs the target that
        // the next line drops.
        MoveBack();
        aiBase.ZombieAi = null;
        Animation.IsInAttack = false;
        Blackboard.WaitHp = RefillState.Asked;
        Blackboard.IsOutSideAttack = OutsideState.Home;
        Animation.StopAttack();
    }

    private void CloseIn()
    {
        if (aiBase.ZombieAi is not { IsStanding: true }) return;

        if (aiBase.IsMoveCloseToZombie()) Blackboard.WaitForAttack = true;
        else MoveToZombie();
    }

    private void MoveBack()
    {
        aiBase.RemoveBossPoint();
        // Freed before the draw, so that the old place cannot rule out a new one near it and the
        // soldier holds one at most.
        LeaveStandPoint();
        var point = StandPoints.Current.GetRandPos();
        _standPos = point;
        Blackboard.MoveList.Add(point);
    }

    private void MoveBackHome()
    {
        Blackboard.IsBackHome = false;
        Blackboard.WaitHp = RefillState.Asked;
        Blackboard.IsOutSideAttack = OutsideState.Home;
        aiBase.RemoveBossPoint();
        Paths.AddBackPath(aiBase);
    }

    private void LeaveStandPoint()
    {
        // A place given out when the line was too crowded was not recorded, and removing it leaves
        // the list as it is.
        if (_standPos is { } point) StandPoints.Current.RemoveStandPos(point);
        _standPos = null;
    }
}
