namespace Palisade.Game.AI;

/// <summary>A lighter knock-down with a flag of its own.</summary>
public sealed class AttackDownBehavior : KnockBehavior
{
    private const float PushPerTick = 0.06f;

    public override bool Condition() => Blackboard.AttackDown == 1;

    public override void ExcuteHavior()
    {
        if (!HasBegun) Down(PushPerTick);
        Push();
    }

    protected override void Finish()
    {
        base.Finish();
        Blackboard.AttackDown = 0;
    }
}
