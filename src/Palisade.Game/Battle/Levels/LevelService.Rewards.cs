using System.Globalization;
using static Palisade.Game.BattleServices;

namespace Palisade.Game;

public sealed partial class LevelService
{
    /// <summary>The gold of one zombie of the current wave, shared by the coins it drops. 0 in the endless waves.</summary>
    public BigInteger OneZombieGold { get; private set; }

    public void CountOneZombieGold()
    {
        if (!Bootstrap.IsLevel) return;

        var row = Row;
        var earner = Tables.SoldierAttributeTable.OfLevel(Math.Clamp(Player.UnlockLevel + row.LvCorrect, 1, Player.maxLevel));
        var ramp = (row.LvParameterMax - row.LvParameterMin) / row.LevelNum * (CurLevelIndex + row.LevelNum - row.LevelIndex);
        var factor = (long)(row.TimeParameter * (ramp + row.LvParameterMin) * Bootstrap.ZombieEarnTemp);
        OneZombieGold = Roster.CalculateEarning(earner.Id, 1) * factor / Define.BigIntegerFactor / row.ZombieSum;
    }

    /// <summary>The current wave's reward: type 0 gold, 1 gems, 2 potions.</summary>
    public BigInteger? GetReward(int type) => type switch
    {
        0 => WaveGold(),
        1 => Row.Gem,
        2 => StringHelper.ToBigInteger(Row.ManaPotion),
        _ => null,
    };

    /// <summary>Adds to a currency that the stored reward pool already holds.</summary>
    public void AddReward(string id, BigInteger value)
    {
        if (!_levelRewardPool.TryGetValue(id, out var held)) return;

        if (Enum.TryParse(id, out PropEnum kind) && kind is PropEnum.Food or PropEnum.Meat or PropEnum.Gem)
        {
            _levelRewardPool[id] = (StringHelper.ToBigInteger(held) + value).ToString(CultureInfo.InvariantCulture);
        }

        SaveData();
    }

    /// <summary>The stored reward pool: currency id to amount in decimal digits.</summary>
    public IReadOnlyDictionary<string, string> GetReward(bool clear)
    {
        var pool = _levelRewardPool;
        if (clear)
        {
            _levelRewardPool = [];
            SaveData();
        }

        return pool;
    }

    private BigInteger WaveGold()
    {
        var min = StringHelper.ToBigInteger(Row.GoldMin);
        var step = (StringHelper.ToBigInteger(Row.GoldMax) - min) / (Row.LevelNum + 1);
        return min + step * (Row.LevelNum + CurLevelIndex - Row.LevelIndex + 1);
    }
}
