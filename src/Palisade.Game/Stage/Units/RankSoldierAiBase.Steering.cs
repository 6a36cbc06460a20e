namespace Palisade.Game.AI;

// Walking towards the target and round those who stand in the way.
public abstract partial class RankSoldierAiBase
{
    public const float StartRunSpeed = 8;
    public const float NormalSpeed = 4;

    /// <summary>Values of <see cref="RanDir"/> that are not a side.</summary>
    protected const int SideUndecided = -3, SideByPosition = 0, SideByChance = -2;

    private const float DodgeAngle = 60;
    private const float FoeLookAhead = 5;
    private const float FriendLookAhead = 2;
    private const float TurnClearance = 1;

    /// <summary>The side that the unit dodges to, 1 or -1, or how that will be chosen.</summary>
    public int RanDir { get; protected set; } = SideUndecided;

    public float SpeedScale { get; set; } = 1;

    /// <summary>Makes a soldier's next dodge go to the other side.</summary>
    public bool isReBack { get; set; }

    /// <summary>The size of the body.</summary>
    public float BoxDis => _boxDis * ModelScale * 2;

    protected float _boxDis { get; set; } = 1.5f;

    public float CountDis(RankSoldierAiBase other) =>
        Vector3.Distance(Position, other.Position) - 0.01f * (BoxDis + other.BoxDis);

    /// <summary>Whether a heading runs into another unit's body within a distance.</summary>
    public bool CheckTargetFront(Vector3 forward, RankSoldierAiBase other, float testDis)
    {
        var distance = CountDis(other);
        return distance < testDis
            && Maths.Angle(forward, other.Position - Position) < MathF.Atan(other.BoxDis / distance) * Maths.ToDegrees;
    }

    public void RestDir() => RanDir = RanDir == SideUndecided ? SideByPosition : SideByChance;

    public abstract int GetDir();

    /// <summary>A unit of the own side that is in the way.</summary>
    public abstract RankSoldierAiBase? CheckFrontAvoid(Vector3 forward, float testDis);

    /// <summary>A unit of the other side that is in the way.</summary>
    public abstract RankSoldierAiBase? CheckFrontEnemy(Vector3 forward, float testDis);

    /// <summary>Whether those behind must go round this unit: it stands still, or is about to.</summary>
    public virtual bool IsAvoidThis() => !IsInRun() || (TargetAi is { } target && CountDis(target) < 1.5f * AttackDis);

    /// <summary>Steers for this step. It never uses the step up: the unit walks afterwards.</summary>
    public virtual bool MoveToTarget()
    {
        if (CheckFrontEnemy(Self.Forward, FoeLookAhead) is { } foe && IsSetFrontAsTarget(foe)) TargetAi = foe;

        if (TargetAi is not { } target) SpeedScale = 1;
        else if (IsBlocked(Self.Forward, FriendLookAhead)) Dodge();
        else TurnTowards(DirectionTo(target));
        return false;
    }

    public virtual void MoveAction()
    {
        RunAni();
        MovePosition(Self.Forward * SpeedScale * MoveSpeed);
    }

    public virtual void MovePosition(Vector3 delta) => Position += delta;

    /// <summary>The first unit of a list, other than this one, that a heading runs into.</summary>
    protected T? FirstInFront<T>(List<T> units, Vector3 forward, float testDis, Predicate<T>? counts = null)
        where T : RankSoldierAiBase
    {
        foreach (var unit in units)
        {
            if (unit != this && CheckTargetFront(forward, unit, testDis) && counts?.Invoke(unit) != false) return unit;
        }

        return null;
    }

    /// <summary>1 one time in three, and otherwise -1.</summary>
    protected static int RandomSide() => RandomHelper.RandomNumber(0, 3) == 0 ? 1 : -1;

    /// <summary>Level with the ground, so that a target in the air does not draw the unit up.</summary>
    private Vector3 DirectionTo(RankSoldierAiBase other) => (other.Position - Position).Flat.Normalized;

    private bool IsBlocked(Vector3 forward, float testDis) => CheckFrontAvoid(forward, testDis)?.IsAvoidThis() == true;

    private void EndCharge()
    {
        MoveSpeed = NormalSpeed;
        ClearTrail();
    }

    private void Dodge()
    {
        EndCharge();
        Self.Rotate(new Vector3(0, Maths.Lerp(0, GetDir() * DodgeAngle, RotationSpeed), 0));
    }

    private void TurnTowards(Vector3 direction)
    {
        if (Maths.Angle(Self.Forward, direction) < FacingTolerance) return;

        var heading = Maths.Lerp(Self.Forward, direction, RotationSpeed);
        if (!IsBlocked(heading, TurnClearance)) Self.Forward = heading;
    }
}
