/*
 * Loads the sheets from the content library and keeps the table built from each, to be read
 * through the shared instance. Init builds the tables and then checks the references between them,
 * while Build leaves that check out. The mode decides, by a suffix on the name, whether the level
 * version of a sheet is loaded. A table that is read before Build has assigned it throws, so the
 * order inside Build matters wherever building one table reads another.
 */
using System.Runtime.CompilerServices;

namespace Palisade.Game.Table;

/// <summary>Holds the game's tables, which are built once at start-up.</summary>
public sealed class TableService : Singleton<TableService>
{
    /// <summary>
    /// The getter goes through Built, so a table that is not there yet fails here by name instead
    /// of as a null reference in some later caller. The setter stores what it is given, so a single
    /// table can be replaced without a rebuild.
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
    public static string GetName(string name) => GetName(name, GameController.Instance.IsLevel);

    /// <summary>Builds every table. The player record must exist, since the soldier table reads the unlock level.</summary>
    public void Init() => Init(GameController.Instance.IsLevel);

    /// <inheritdoc cref="Init()"/>
    /// <exception cref="ContentException">A sheet cannot be read, or a row names a row of another table that is not there.</exception>
    public void Init(bool levelMode)
    {
        Build(levelMode);
        // The check is given the whole service, so it has to follow Build: a table not yet
        // assigned would throw when read. Only the first broken reference is thrown, and the
        // tables stay assigned when that happens.
        if (TableReferences.Broken(this) is [var first, ..]) throw first.Error;
    }

    /// <summary>Builds every table, whether or not the rows that they name are there, for a check that tells each one.</summary>
    public void Build(bool levelMode)
    {
        // Each assignment replaces the table of an earlier build. References kept from before
        // still show the old rows, and the new RankSoldierAttrTable begins with no kinds unlocked.
        SoldierAttributeTable = new(Load<SoldierAttributeInfo>(levelMode));

        // Once the table is in place: the unlock level that this reads is bounded by the table's top level.
        SoldierAttributeTable.ReloadLevelUps();
        MusicTable = new(Load<MusicInfo>(levelMode));
        DiamondShopTable = new(Load<DiamondShopInfo>(levelMode));
        ZombieTable = new(Load<ZombieInfo>(levelMode));
        CharacterTable = new(Load<CharacterInfo>(levelMode));
        LanguageTable = new(Load<LanguageInfo>(levelMode));
        AchievementTable = new(Load<AchievementInfo>(levelMode));
        RotaryTable = new(Load<RotaryInfo>(levelMode));
        BuffTable = new(Load<BuffInfo>(levelMode));
        ScienceTable = new(Load<ScienceInfo>(levelMode));
        AnimatorTimeTable = new(Load<AnimatorTimeInfo>(levelMode));
        AnimatorEventTable = new(Load<AnimatorEventInfo>(levelMode));
        BulletTable = new(Load<BulletInfo>(levelMode));
        ZombieModelTable = new(Load<ZombieModelInfo>(levelMode));
        HeroTable = new(Load<HeroInfo>(levelMode));
        HeroSkillTable = new(Load<HeroSkillInfo>(levelMode));
        LevelTable = new(Load<LevelInfo>(levelMode));
        WavebossTable = new(Load<WavebossInfo>(levelMode));
        RandZombieModelTable = new(Load<RandZombieModelInfo>(levelMode));
        // The sheets loaded without the mode, this one and those from RankLevelZombieInfo on, go
        // by the same name in both modes.
        DragonTable = new(Load<DragonInfo>());
        NewScienceTable = new(Load<NewScienceInfo>(levelMode));
        RankLevelZombieTable = new(Load<RankLevelZombieInfo>());
        RankLevelTable = new(Load<RankLevelInfo>());
        RankSoldierAttrTable = new(Load<RankSoldierAttrInfo>());
        RankZombieDataTable = new(Load<RankZombieDataInfo>());
        RankpriceTable = new(Load<rankpriceInfo>());
        UnlockIndexTable = new(Load<UnlockIndexInfo>());
        RankSoldierShopTable = new(Load<RankSoldierShopInfo>());
        RandomTable = new(Load<RandomInfo>());
    }

    /// <summary>
    /// A sheet is found by the name of its type: MusicInfo is read as "MusicInfo", with
    /// TableSheets.LevelSuffix added in level mode. Renaming such a type therefore changes which
    /// sheet is asked for.
    /// </summary>
    private static T Load<T>(bool levelMode = false) where T : IDataCollectionTemplete, new() =>
        TableSheets.Load<T>(Host.Current.Content, GetName(typeof(T).Name, levelMode));

    private static string GetName(string name, bool levelMode) => levelMode ? name + TableSheets.LevelSuffix : name;

    /// <summary>
    /// CallerMemberName passes the name of the property whose getter calls this, so the message can
    /// read "MusicTable was read before the tables were built".
    /// </summary>
    private static T Built<T>(T? table, [CallerMemberName] string name = "") where T : class =>
        table ?? throw new InvalidOperationException($"{name} was read before the tables were built");
}
