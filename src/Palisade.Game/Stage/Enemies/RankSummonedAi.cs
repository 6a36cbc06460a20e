/*
 * Keeps a new minion out of the fight until it has surfaced: Init sets a flag that sends Move to
 * Rise instead of the base class.
 */
namespace Palisade.Game.AI;

/// <summary>A goblin boss's minion, which rises out of the ground before it fights.</summary>
public sealed class RankSummonedAi(ZombieModelData model) : RankZombieAi(model)
{
    private const float RisePerStep = 0.06f;
    private const float Surface = 0.03f;

    private bool _isInOutShow;

    public override void Init(RankZombieDataData stats)
    {
        base.Init(stats);
        _isInOutShow = true;
        Animation.Stop();
    }

    public override void Move()
    {
        if (_isInOutShow) Rise();
        else base.Move();
    }

    private void Rise()
    {
        IdleAni();
        MoveShadow(Position);
        // From -1, 17 steps lead to 0.02, within the margin, and the next call ends the rise.
        if (Position.Y < -Surface) Position += Vector3.Up * RisePerStep;
        else if (Position.Y > Surface) Position = Position.Flat;
        else _isInOutShow = false;
    }
}
