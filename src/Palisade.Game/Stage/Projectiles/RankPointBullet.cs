using static Palisade.Game.StageServices;

namespace Palisade.Game.AI;

/// <summary>
/// The skill shot of an archer or a mage: it marks a spot, strikes it shortly after, and stays until the fight ends.
/// </summary>
public sealed class RankPointBullet : RankBulletAi
{
    private const float ArrowRainDelay = 0.5f;
    private const float ArrowRainRadius = 5;
    private const float StarDelay = 0.2f;

    public override void Hit()
    {
        if (BulletType == SoldierAnimatorType.Arrow) Loans.After(ArrowRainDelay, RainArrows);
        else if (BulletType == SoldierAnimatorType.Magic) Loans.After(StarDelay, DropStar);
    }

    protected override void SetOut()
    {
        Position = Target?.Position ?? NoTargetPosition;
        Hit();
    }

    private void RainArrows()
    {
        if (Board.IsFighting) Horde.FindRankZombieAis(Position, ArrowRainRadius).ForEach(enemy => enemy.SubtractHealthy(Power));
    }

    private void DropStar()
    {
        if (Board.IsFighting) Target?.SubtractHealthy(Power);
    }
}
