using static Palisade.Game.SaveLimits;
using static Palisade.Game.StoredKey;

namespace Palisade.Game;

/// <summary>The wallet: holds every currency, checks and spends them, and announces each change.</summary>
public sealed class CurrencyDataService : Singleton<CurrencyDataService>
{
    private const int _maxGetSlaveTime = 10;
    private const int StartingGold = 500;
    private const int GoldPerMeat = 10000;
    private const int MaxEnergy = 900;
    private const int MaxEnergyFromPlay = 399;

    private readonly Stored<int> _slaveNum = SecretText("SlaveNum").AsNumber<int>().Within(0, MostCount);
    private readonly Stored<int> _getSlaveTimes = SecretText("GetSlaveTimes").AsNumber(absent: _maxGetSlaveTime);
    private readonly Stored<long> _dragonFood = SecretText("DragonFood").AsNumber<long>().Within(0, MostDragonFood);
    private readonly Stored<int> _experience = HiddenInt("Experience").Within(0, MostCount);
    private readonly Stored<int> _gem = SecretText("Gem").AsNumber<int>().Within(0, MostCount);
    private readonly Stored<BigInteger> _gold = SecretText("Food").AsAmount(absent: StartingGold);
    private readonly Stored<BigInteger> _accumulatedFood = HiddenText("AccumulatedFood").AsAmount();
    private readonly Stored<BigInteger> _meat = EncodedText("Meat").AsAmount();
    private readonly Stored<int> _energy = HiddenInt("Energy", absent: 100);

    public int Gem { get => _gem.Value; set => Change(_gem, value, CustomEventType.GemChange); }

    /// <summary>Potions.</summary>
    public int SlaveNum { get => _slaveNum.Value; set => Change(_slaveNum, value, CustomEventType.SlaveChange); }

    public long DragonFood { get => _dragonFood.Value; set => Change(_dragonFood, value, CustomEventType.DragonFoodChange); }

    public BigInteger Meat { get => _meat.Value; set => Change(_meat, value, CustomEventType.SlaveChange); }

    public int Energy { get => _energy.Value; set => Change(_energy, value, CustomEventType.EnergyChange); }

    public int Experience { get => _experience.Value; set => Change(_experience, value, CustomEventType.ExperienceChange); }

    /// <summary>Gold earned in all; it reaches the store with <see cref="Save"/>.</summary>
    public BigInteger AccumulatedFood { get => _accumulatedFood.Value; set => _accumulatedFood.Hold(value); }

    /// <summary>Potion drops left today.</summary>
    public int GetSlaveTimes { get => _getSlaveTimes.Value; set => _getSlaveTimes.Value = value; }

    /// <summary>The gold held. A <paramref name="check"/> of 1 takes it from its enciphered form, not from memory.</summary>
    public BigInteger Gold(int check = 0)
    {
        if (check == 1) _gold.Forget();
        return _gold.Value;
    }

    /// <summary>Changes the gold without a bound, an event or a mark in the total earned.</summary>
    public void GoldModify(BigInteger delta) => _gold.Value += delta;

    public void AddGold(BigInteger amount, bool isUpdate)
    {
        GoldModify(amount);
        AccumulatedFood += amount;
        if (isUpdate) CustomEventType.GoldChange.Raise();
    }

    public bool CheckCurrEnough(PropEnum kind, BigInteger amount) => kind switch
    {
        PropEnum.Food => Gold() >= amount,
        PropEnum.Gem => Gem >= amount,
        PropEnum.Slave => SlaveNum >= amount,
        PropEnum.DragonFood => DragonFood >= amount,
        _ => false,
    };

    /// <summary>Spends the amount if it is held.</summary>
    public bool UseCurr(PropEnum kind, BigInteger amount)
    {
        if (!CheckCurrEnough(kind, amount)) return false;

        switch (kind)
        {
            case PropEnum.Food: Change(_gold, Gold() - amount, CustomEventType.GoldChange); break;
            case PropEnum.Gem: Gem -= (int)amount; break;
            case PropEnum.Slave: SlaveNum -= (int)amount; break;
            case PropEnum.DragonFood: DragonFood -= (long)amount; break;
        }

        return true;
    }

    public void AddSlaveNum(int count) => SlaveNum += count;

    public void AddDragonFood(long count) => DragonFood += count;

    /// <summary>Has no effect: potions are added with <see cref="AddSlaveNum"/>.</summary>
    public void AddPotion(BigInteger count)
    {
    }

    public void AddEnergy(int amount) => Energy = Math.Min(Energy + amount, MaxEnergy);

    /// <summary>Energy won in play, which fills up to a lower limit than bought energy.</summary>
    public void AutoAddEnergy(int amount)
    {
        if (Energy >= MaxEnergyFromPlay) return;

        if (BufferService.sharedInstance.GetEnergyRate() is not null) amount *= 2;
        Energy = Math.Min(Energy + (amount == 1 ? 2 : (int)(amount * 1.5f)), MaxEnergyFromPlay);
    }

    /// <summary>The price in gold of so much meat.</summary>
    public BigInteger FoodToMeat(BigInteger count) => count * GoldPerMeat;

    /// <summary>The meat that so much gold buys.</summary>
    public BigInteger MeatToFood(BigInteger gold) => gold / GoldPerMeat;

    public void ExchangeMeat(BigInteger count)
    {
        if (count > 0 && UseCurr(PropEnum.Food, FoodToMeat(count))) Meat += count;
    }

    public void RefreshGetSlaveTimes() => GetSlaveTimes = _maxGetSlaveTime;

    public void Save() => Change(_accumulatedFood, AccumulatedFood, CustomEventType.SlaveChange);

    private static void Change<T>(Stored<T> currency, T value, CustomEventType announcement) where T : struct
    {
        currency.Value = value;
        announcement.Raise();
    }
}
