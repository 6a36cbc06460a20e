namespace Palisade.Game.AI;

/// <summary>An enemy archer's arrow, which a running soldier can escape.</summary>
public class RankZombieBullet : RankCurvedBullet
{
    public override void Hit()
    {
        IsHit = true;
        if (Target is not { IsAlive: true, IsRecycled: false } target) return;

        target.SubtractHealthy(Power);
        target.ShowHit();
    }

    protected override void SetOut() => InitBr(AimPoint, high: 0.5f, speed: 1);
}
