/*
 * Gives the game one shared place to read its data tables. Init loads one data collection for each
 * table through OfMode or Common, wraps it in its table type and stores it in the property of that
 * table. Each getter passes its backing field through Built, so a read that comes before Init has
 * reached that table throws instead of handing out null. The loaders use Host.Current and
 * GameController.Instance, so both must be usable before Init runs.
 */
using System.Runtime.CompilerServices;

namespace Palisade.Game.Table;

/// <summary>Holds the game's tables, which are built once at start-up.</summary>
public sealed class TableService : Singleton<TableService>
{
    /// <summary>
    /// The getter checks the field for null, while the setter stores whatever it is given.
    /// Assigning again replaces the table for later reads, but code that kept the earlier object
    /// goes on using that one.
    /// </summary>
    public SoldierAttributeTable SoldierAttributeTable { get => Built(field); set; }
    public MusicTable MusicTable { get => Built(field); set; }
    public DiamondShopTable DiamondShopTable { get => Built(field); set; }
    public ZombieTable ZombieTable { get => Built(field); set; }
    public CharacterTable CharacterTable { get => Built(field); set; }
    public LanguageTable LanguageTable { get => Built(field); set; }
    public AchievementTable AchievementTable { get => Built(field); set; }
    public RotaryTable RotaryTable { get => Built(field); set; }
    public BuffTable BuffTable { get => Built(field); set; }
    public ScienceTable ScienceTable { get => Built(field); set; }
    public AnimatorTimeTable AnimatorTimeTable { get => Built(field); set; }
    public AnimatorEventTable AnimatorEventTable { get => Built(field); set; }
    public BulletTable BulletTable { get => Built(field); set; }
    public ZombieModelTable ZombieModelTable { get => Built(field); set; }
    public HeroTable HeroTable { get => Built(field); set; }
    public HeroSkillTable HeroSkillTable { get => Built(field); set; }
    public LevelTable LevelTable { get => Built(field); set; }
    public WavebossTable WavebossTable { get => Built(field); set; }
    public RandZombieModelTable RandZombieModelTable { get => Built(field); set; }
    public DragonTable DragonTable { get => Built(field); set; }
    public NewScienceTable NewScienceTable { get => Built(field); set; }
    public RankLevelZombieTable RankLevelZombieTable { get => Built(field); set; }
    public RankLevelTable RankLevelTable { get => Built(field); set; }
    public RankSoldierAttrTable RankSoldierAttrTable { get => Built(field); set; }
    public RankZombieDataTable RankZombieDataTable { get => Built(field); set; }
    public rankpriceTable RankpriceTable { get => Built(field); set; }
    public UnlockIndexTable UnlockIndexTable { get => Built(field); set; }
    public RankSoldierShopTable RankSoldierShopTable { get => Built(field); set; }
    public RandomTable RandomTable { get => Built(field); set; }

    /// <summary>The name of a table asset in the running mode.</summary>
    public static string GetName(string name) => GameController.Instance.IsLevel ? name + TableSheets.LevelSuffix : name;

    /// <summary>Builds every table. The player record must exist, since the soldier table reads the unlock level.</summary>
    public void Init()
    {
        // The tables are filled from top to bottom. If one load throws, those above it stay
        // readable, and those below it still throw from their getters on a first run.
        SoldierAttributeTable = new(OfMode<SoldierAttributeInfo>());
        MusicTable = new(OfMode<MusicInfo>());
        DiamondShopTable = new(OfMode<DiamondShopInfo>());
        ZombieTable = new(OfMode<ZombieInfo>());
        CharacterTable = new(OfMode<CharacterInfo>());
        LanguageTable = new(OfMode<LanguageInfo>());
        AchievementTable = new(OfMode<AchievementInfo>());
        RotaryTable = new(OfMode<RotaryInfo>());
        BuffTable = new(OfMode<BuffInfo>());
        ScienceTable = new(OfMode<ScienceInfo>());
        AnimatorTimeTable = new(OfMode<AnimatorTimeInfo>());
        AnimatorEventTable = new(OfMode<AnimatorEventInfo>());
        BulletTable = new(OfMode<BulletInfo>());
        ZombieModelTable = new(OfMode<ZombieModelInfo>());
        HeroTable = new(OfMode<HeroInfo>());
        HeroSkillTable = new(OfMode<HeroSkillInfo>());
        LevelTable = new(OfMode<LevelInfo>());
        WavebossTable = new(OfMode<WavebossInfo>());
        RandZombieModelTable = new(OfMode<RandZombieModelInfo>());
        // Common asks for the same asset name in both modes, whereas the OfMode tables around this
        // one follow IsLevel. Changing the loader of a table therefore changes which asset name it
        // needs.
        DragonTable = new(Common<DragonInfo>());
        NewScienceTable = new(OfMode<NewScienceInfo>());
        RankLevelZombieTable = new(Common<RankLevelZombieInfo>());
        RankLevelTable = new(Common<RankLevelInfo>());
        RankSoldierAttrTable = new(Common<RankSoldierAttrInfo>());
        RankZombieDataTable = new(Common<RankZombieDataInfo>());
        RankpriceTable = new(Common<rankpriceInfo>());
        UnlockIndexTable = new(Common<UnlockIndexInfo>());
        RankSoldierShopTable = new(Common<RankSoldierShopInfo>());
        RandomTable = new(Common<RandomInfo>());
    }

    /// <summary>
    /// The class name of the collection doubles as the asset name, so renaming the class changes
    /// what is loaded. MusicInfo is asked for as "MusicInfo", or with TableSheets.LevelSuffix added
    /// while IsLevel is true. The mode is read at each call, so it must be settled before Init
    /// starts.
    /// </summary>
    private static T OfMode<T>() where T : IDataCollectionTemplete, new() =>
        TableSheets.Load<T>(Host.Current.Content, GetName(typeof(T).Name));

    /// <summary>
    /// Takes the class name exactly as it is written, case included: rankpriceInfo asks for
    /// "rankpriceInfo".
    /// </summary>
    private static T Common<T>() where T : IDataCollectionTemplete, new() =>
        TableSheets.Load<T>(Host.Current.Content, typeof(T).Name);

    /// <summary>
    /// The compiler fills in the name of the calling property, so reading MusicTable too early
    /// reports "MusicTable was read before the tables were built". Getters should leave that
    /// argument out.
    /// </summary>
    private static T Built<T>(T? table, [CallerMemberName] string name = "") where T : class =>
        table ?? throw new InvalidOperationException($"{name} was read before the tables were built");
}
