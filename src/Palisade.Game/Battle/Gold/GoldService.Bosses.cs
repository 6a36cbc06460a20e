using static Palisade.Game.BattleServices;

namespace Palisade.Game;

public sealed partial class GoldService
{
    private const int TrailRuns = 40;

    private readonly Vector3 _leftCrystalPos = new(9.48f, 0f, 2.71f);
    private readonly Vector3 _rightCrystalPos = new(-9.48f, 0f, 2.71f);

    /// <summary>From a boss's feet to where its burst starts.</summary>
    public static Vector3 BossBurstOffset => new(0f, 3f, 0f);

    /// <summary>The coins that spill from a dying boss.</summary>
    public void LevelGoldBossOut(Vector3 position)
    {
        var point = position + Dice.InSphere;
        var count = RandomHelper.RandomNumber(30, 40);
        Repeat(count, 0.03f, () => Drop(GoldAi.Coin, point, Levels.OneZombieGold / count));
    }

    /// <summary>The reward for an endless wave's boss: a spell of the best income, potions and perhaps gems.</summary>
    public void NormalGoldBossOut(Vector3 position)
    {
        var wave = Tables.WavebossTable.GetData(Player.UnlockLevel);
        if (Wallet.GetSlaveTimes > 0)
        {
            Wallet.AddSlaveNum(wave.BossDieSlave);
            Wallet.GetSlaveTimes--;
        }

        var gold = Roster.GetTopLevel()
            .Aggregate(BigInteger.Zero, (sum, row) => sum + Roster.CalculateEarning(row.Id, wave.BossDieGold));
        Fountain(position, gold);
        var gems = RandomHelper.RandomNumber(0, 100) <= 10 ? wave.BossDieDiamond : 0;
        Repeat(gems, 0.5f, () => Drop(GoldAi.Gem, Around(position), 1));
        CountDown(2f, () => Hud?.RewardShowByEndless(gold, wave.BossDieSlave, gems));
        CollectSoon();
    }

    /// <summary>The burst of a level's boss. It is worth nothing, since the HUD pays the level's reward.</summary>
    public void LevelGoldBossOut1(Vector3 position)
    {
        Fountain(position, 0);
        Repeat(RandomHelper.RandomNumber(3, 6), 0.3f, () => Drop(GoldAi.Potion, Around(position), 0));
        var gems = Tables.WavebossTable.GetData(Player.UnlockLevel).BossDieDiamond;
        Repeat(gems, 0.5f, () => Drop(GoldAi.Gem, Around(position), 0));
        CollectSoon();
    }

    /// <summary>Two trails arc from the fallen boss to the crystals and charge them with the work buff.</summary>
    public void BossDieEffect(Vector3 position)
    {
        Vector3[] crystals = [_leftCrystalPos, _rightCrystalPos];
        var trails = Array.ConvertAll(crystals, _ => Particles.CreateEffectG("Crystal_Trial", AssetsBundles.Unit));
        var (run, progress, stride) = (0, 0f, 0.02f);
        PlaceTrails();
        Timers.AddTimer(0.02f, TrailRuns, Advance, () =>
        {
            ChargeCrystals(crystals);
            CountDown(2f, () => Array.ForEach(trails, trail => ObjectPoolTool.Instance.Push(trail)));
        });

        void Advance()
        {
            progress += stride;
            if (++run >= TrailRuns / 2) stride += 0.001f;
            PlaceTrails();
        }

        void PlaceTrails()
        {
            foreach (var (trail, crystal) in trails.Zip(crystals))
            {
                var crest = (position + crystal) / 2 + Vector3.Up * 30f;
                trail?.Position = BezierHelper.GetBezier2Value(position, crest, crystal, progress);
            }
        }
    }

    private static void ChargeCrystals(Vector3[] crystals)
    {
        foreach (var crystal in crystals)
        {
            var flash = Particles.GetParticle("Crystal_Getbuff", AssetsBundles.Unit);
            flash?.Position = crystal;
            flash?.SetActive(true);
        }

        BufferService.sharedInstance.Add(BufferService.BossWork);
        Battlefield.PlayCrystalEffect();
        Soldiers.BuffStatus();
    }

    private static Vector3 Around(Vector3 position)
    {
        var offset = Dice.InDisc * 2f;
        return position + new Vector3(offset.X, 0f, offset.Y);
    }

    /// <summary>Shares an amount among coins that are thrown higher and higher.</summary>
    private void Fountain(Vector3 position, BigInteger gold)
    {
        var count = RandomHelper.RandomNumber(40, 60);
        var index = 0;
        Repeat(count, 0.02f, () => Drop(GoldAi.Coin, Around(position), gold / count, MathF.Min(++index * 0.02f, 0.4f)));
    }

    private void CollectSoon() => Timers.AddDelayTimer(this, 5f, AllGoldFly, isTimeScale: true, isDeleteSame: true);
}
