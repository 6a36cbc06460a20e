namespace Palisade.Game;

// What the soldiers earn, in the camp and while the player is away.
public sealed partial class SoldierDataService
{
    private const int SecondsPerHour = 3600;
    private const float EarningBuffBonus = 5f;
    private const float OfflineGoldShare = 0.75f;
    private const float SecondsPerBoss = 120f;

    private readonly Stored<BigInteger> _offlineEarnings = StoredKey.PlainText("OfflineEarnings").AsAmount();
    private readonly Stored<int> _offlinePotions = StoredKey.PlainInt("OfflinePotions");

    /// <summary>The length in seconds of the last absence.</summary>
    public int OfflineTime { get; private set; }

    /// <summary>Potions earned while away and not yet collected; whoever pays them sets this to 0.</summary>
    public int OffLineSlaveNum { get => _offlinePotions.Value; set => _offlinePotions.Value = value; }

    /// <summary>Gold earned while away and not yet collected; whoever pays it sets this to 0.</summary>
    public BigInteger offlineEarnings { get => _offlineEarnings.Value; set => _offlineEarnings.Value = value; }

    private static BufferService Buffs => BufferService.sharedInstance;

    /// <summary>Gold per second of the two collecting slots.</summary>
    public BigInteger Earnings()
    {
        var sum = BigInteger.Zero;
        foreach (var agent in Collectors())
        {
            var produce = Produce(agent.SoldierAttributeData);
            sum += agent.soldierAiData.collect ? produce : produce * CollectProgressBar.NotWorkPro / Define.BigIntegerFactor;
        }

        var income = sum * new BigInteger(IncomeFactor() * GameController.Instance.WorkEarnTemp) / Define.BigIntegerFactor;
        return Buffs.GetAttackRate() is null ? income : income * 2;
    }

    public bool IsAnyoneCollecting() => Collectors().Any(agent => agent.soldierAiData.collect);

    /// <summary>The gold that one soldier of this kind produces in the given time.</summary>
    public BigInteger CalculateEarning(string configId, float seconds) =>
        Sheet.GetSoldierData(configId) is { } row ? Produce(row).Times(IncomeFactor() * seconds) : 0;

    /// <summary>The rows of the two best soldiers owned, or of as many as there are.</summary>
    public List<SoldierAttributeData> GetTopLevel() =>
    [
        .. soldiers.Values
            .Select(soldier => Sheet.GetSoldierData(soldier.SoldierId))
            .OfType<SoldierAttributeData>()
            .Where(row => row.Level <= Player.UnlockLevel)
            .OrderByDescending(row => row.Level)
            .Take(2),
    ];

    /// <summary>The offline gold to collect. The first call after a return adds what that absence earned.</summary>
    public BigInteger OfflineEarnings()
    {
        if (!Player.offEarning) return offlineEarnings;

        Player.offEarning = false;
        OfflineTime = TimeHelper.Span(Player.loginTime - Player.lastOfflineTime);
        SpendEarningBuff(Math.Max(0, OfflineTime));

        var uncollectedPotions = OffLineSlaveNum;
        GetOffLineSlaveNum(OfflineTime);
        OffLineSlaveNum += uncollectedPotions;
        return offlineEarnings += OfflineGold(OfflineTime, OfflineGoldShare);
    }

    public BigInteger GetOffLineGoldEarnings(int seconds) => OfflineGold(seconds, 1f);

    public BigInteger CalculateOffEarningsWithTime(int seconds, BigInteger perSecond) =>
        WeightedHours(seconds).Aggregate(BigInteger.Zero, (total, hours) => total + (perSecond * SecondsPerHour).Times(hours));

    /// <summary>Sets <see cref="OffLineSlaveNum"/> to the potions of an absence of this length.</summary>
    public void GetOffLineSlaveNum(int seconds)
    {
        var perHour = PotionsPerSecond() * SecondsPerHour;
        var sum = WeightedHours(seconds).Aggregate(0f, (total, hours) => total + perHour * hours);
        var speed = ScienceDataService.sharedInstance.GetAddition(ScienceAdditionType.OffLineSlaveSpeed);
        OffLineSlaveNum = (int)MathF.Floor(sum * speed * 0.001f * 0.25f);
    }

    /// <summary>The potions that the current wave boss yields in the given time of play.</summary>
    public int GetOnLineSlaveNum(int seconds) => (int)MathF.Round(PotionsPerSecond() * seconds);

    /// <summary>An absence in blocks of two hours, the last block first, each worth half of the one before it.</summary>
    private static IEnumerable<float> WeightedHours(int seconds)
    {
        for (var hours = seconds / (float)SecondsPerHour; hours > 0;)
        {
            var block = hours % 2f is > 0 and var rest ? rest : 2f;
            hours -= block;
            yield return MathF.Pow(0.5f, MathF.Floor(hours * 0.5f)) * block;
        }
    }

    private BigInteger OfflineGold(int seconds, float share)
    {
        var perSecond = GetTopLevel().Aggregate(BigInteger.Zero, (sum, row) => sum + Produce(row));
        return CalculateOffEarningsWithTime(seconds, perSecond)
            .Times(share)
            .Times(SciencePercent(ScienceAdditionType.OffLineEarningMultiple));
    }

    private static void SpendEarningBuff(int seconds)
    {
        if (Buffs.GetEarningRate() is not { } buff) return;

        if (buff.LeftTime < seconds) Buffs.Remove(buff.BuffId);
        else buff.LeftTime -= seconds;
        Buffs.Save();
    }

    private IEnumerable<SoldierAI> Collectors() => soldiers.Values
        .Where(soldier => Slots.IsCollector(soldier.Index))
        .Select(soldier => Field.Get(soldier.Identify))
        .OfType<SoldierAI>();

    private static float IncomeFactor() =>
        SciencePercent(ScienceAdditionType.PlacedEarningEfficiency) + (Buffs.GetEarningRate() is null ? 0f : EarningBuffBonus);

    private static float PotionsPerSecond() =>
        TableService.sharedInstance.WavebossTable.GetData(Player.UnlockLevel).BossDieSlave / SecondsPerBoss;

    private static BigInteger Produce(SoldierAttributeData row) => StringHelper.ToBigInteger(row.ProduceFood);
}
