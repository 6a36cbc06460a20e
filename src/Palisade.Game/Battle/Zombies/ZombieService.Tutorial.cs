/*
 * Runs the battle's spawning while the tutorial is unfinished, in place of the wave spawner. Init
 * calls SpawnNewPlayerZombie, which starts either a top-up of zombies once a second or a single
 * delayed return to the mining lesson. StopGuideZombie ends both clocks and then waits for an
 * empty field before that lesson. SendFirstSoldier is separate from the clocks: Update calls it
 * until the tutorial is completed.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game;

public sealed partial class ZombieService
{
    private const int TutorialZombies = 2;
    private const int TutorialCrowd = 10;
    private const float TutorialAlarmDepth = -20f;

    private Clock? _guideClock1;
    private Clock? _guideClock2;

    /// <summary>Ends the tutorial's spawner; the mining lesson starts once the field is clear.</summary>
    public void StopGuideZombie()
    {
        // Both clocks are cancelled first, because _guideClock2 is reused below and the old clock
        // would then be out of reach of Cancel.
        Cancel(_guideClock1);
        Cancel(_guideClock2);
        _guideClock2 = CountUp(1f, () =>
        {
            if (_zombieAis.Count > 0) return;

            Cancel(_guideClock2);
            if (Tutorial.GetCurrentGuide() is { plots: [var plot, ..] }) UIGuidelines.Instance.Present().Play(plot, PointAtMiningSlot);
        });
    }

    private static void PointAtMiningSlot()
    {
        Battlefield.Guide(true);
        UIGuidelines.Instance.Present().handTip(TipType.TipMining, Vector3.Zero);
    }

    private void SpawnNewPlayerZombie()
    {
        if (Tutorial.isFirstCombine) _guideClock2 = CountDown(6f, ResumeMiningLesson);
        else _guideClock1 = CountUp(1f, TopUpTutorialZombies);
    }

    private void ResumeMiningLesson()
    {
        if (Tutorial.isCompleted) return;

        if (Tutorial.GetCurrentGuide() is { plots: [not 0 and var plot, ..] })
        {
            UIGuidelines.Instance?.Play(plot, () => Cancel(_guideClock2));
        }

        // Runs at once, even when the first plot is 0 and nothing is played; StopGuideZombie
        // instead hands this method to Play as a callback.
        PointAtMiningSlot();
    }

    private void TopUpTutorialZombies()
    {
        if (Tutorial.battlePause) return;

        if (_zombieAis.Count > TutorialCrowd) Cancel(_guideClock1);
        // An empty field gets two zombies in one tick, a field of one gets one more. The loop ends
        // only because a spawn adds to _zombieAis.
        while (_zombieAis.Count < TutorialZombies)
        {
            var zombie = NewPlayerZombieSpawn();
            SetHealth(zombie, zombie.m_MaxHealthy * 3);
            zombie.m_MoveSpeed = 2f;
        }
    }

    private ZombieAI NewPlayerZombieSpawn()
    {
        var zombie = GenerateLv(1, Ordinary);
        Sort();
        zombie.m_Self.LocalPosition = new Vector3(RandomHelper.RandomNumber(-6f, 6f), 0f, RandomHelper.RandomNumber(-6f, 6f));
        return zombie;
    }

    /// <summary>The first soldier is bought for the player as soon as a zombie is near.</summary>
    private void SendFirstSoldier()
    {
        if (Tutorial.GetCurrentGuide() is not { step: 1, nodes: [2, ..] }) return;
        if (GetAttackRangeZombie(TutorialAlarmDepth).Count == 0) return;

        Tutorial.CompleteNode();
        Roster.Purchase(Tables.SoldierAttributeTable.OfLevel(1).Id, PurchaseType.Gold);

        // The price rises only after the gold has changed, and nobody mines yet to change it again.
        Hud.Present().SoldierBuyRefresh();
    }
}
