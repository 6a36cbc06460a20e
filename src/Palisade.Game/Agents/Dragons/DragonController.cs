using static Palisade.Game.BattleServices;

namespace Palisade.Game;

/// <summary>
/// The player's dragons: their stages and food, the one that fights, and the hatch and cooldown that they share.
/// </summary>
public sealed class DragonController : Singleton<DragonController>
{
    public const string FireDragon = "200001";

    /// <summary>The soldier unlock level that brings the fire dragon's egg and opens the dragon controls.</summary>
    public const int FirstDragonLevel = 12;
    public const string WindDragon = "200002";
    public const string IdKey = "DragonId";

    private const string DragonsKey = "DragonDataDic";
    private const string SkillKey = "TargetCD";
    private const string HatchKey = "HatchCD";
    private const string OnlySkill = "1";

    private long TargetSkillCD;

    public SaveDragonData SaveDragonData { get; private set; } = new("", 0, 0);
    public DragonAiData? CurDragonAiData { get; private set; }

    /// <summary>In the order of acquisition. <see cref="Init"/> replaces the records, so none may be kept.</summary>
    public Dictionary<string, DragonAiData> DragonAisDic { get; private set; } = [];

    public bool IsEquip { get; private set; }

    private static long Now => TimeHelper.ClientNowSeconds();

    public void Init()
    {
        DragonAisDic = Unreadable.Hidden(
            DragonsKey, () => Json.Read<Dictionary<string, DragonAiData>>(LocalDataTool.GetString(DragonsKey))) ?? [];
        SaveDragonData = new(LocalDataTool.GetString(IdKey), SkillEnd.Value, HatchEnd.Value);
        IsEquip = LocalDataTool.GetInt(nameof(IsEquip)) == 1;
        ChangeDragon(SaveDragonData.Id);
    }

    public DragonAiData? GetDragonAiData(string id) => DragonAisDic.GetValueOrDefault(id);

    public void ChangeDragon(string id)
    {
        CurDragonAiData = GetDragonAiData(id);
        if (CurDragonAiData is not null) SetCurrentId(id);
    }

    /// <summary>Makes the dragon the one that fights.</summary>
    public void Equip(string id)
    {
        ChangeDragon(id);
        IsEquip = true;
        LocalDataTool.SetInt(nameof(IsEquip), 1);
    }

    public void AcquireDragon(string id)
    {
        if (DragonAisDic.ContainsKey(id)) return;

        if (SaveDragonData.Id == "") SetCurrentId(id);
        DragonAisDic[id] = new DragonAiData(DragonAiData.Egg)
        {
            DragonSkillsDic = { [OnlySkill] = new DragonSkill { SkillMaxCd = Tables.DragonTable.GetSkillCD(id) } },
        };
        SaveData();
        DragonChangeController.Instance?.BoothInit();
        Hud?.ShowDragonUI();
        UIDragonController.Instance?.IconShowStateChange();
    }

    public void StartHatch(string id) => EndHatchAt(Now + Tables.DragonTable.GetHatchTime(id));

    public int GetHatchCD() => SecondsUntil(SaveDragonData.HatchCD);

    public void ImmediatelyHatch() => EndHatchAt(Now);

    public void BreakHull(string id) => Grow(id, DragonAiData.Baby);

    public void FeedDragon(string id, long value)
    {
        DragonAisDic[id].CurFeedValue += value;
        SaveData();
    }

    public long GetFeedValue(string id) => DragonAisDic[id].CurFeedValue;

    public void Evolution(string id)
    {
        if (Grow(id, DragonAiData.Adult)) Hud?.ShowDragonUI();
    }

    /// <summary>Starts the shared cooldown, unless it is running.</summary>
    public void DragonAttackCom()
    {
        if (GetCurSkillCD() > 0) return;

        SaveDragonData = SaveDragonData with { TargetSkillCD = Now + Tables.DragonTable.GetSkillCD(SaveDragonData.Id) };
        SkillEnd.Value = SaveDragonData.TargetSkillCD;
    }

    public int GetCurSkillCD() => SecondsUntil(SaveDragonData.TargetSkillCD);

    /// <summary>The share of the cooldown that is left.</summary>
    public float GetCDProgress() =>
        Tables.DragonTable.GetSkillCD(SaveDragonData.Id) is > 0 and var whole ? (float)GetCurSkillCD() / whole : 0;

    public void SaveData() => LocalDataTool.SetString(DragonsKey, Json.Write(DragonAisDic));

    /// <summary>Starts the cooldown in the current dragon's own record, which the HUD does not heed.</summary>
    public void DragonAttack()
    {
        if (CurDragonAiData?.DragonSkillsDic[OnlySkill] is not { CurSkillCd: <= 0 } skill) return;

        TargetSkillCD = Now + skill.SkillMaxCd;
        RefrshSkill();
        SaveData();
    }

    public void RefrshSkill() => CurDragonAiData?.DragonSkillsDic[OnlySkill].CurSkillCd = SecondsUntil(TargetSkillCD);

    // Not held in memory: each start of the dragons reads the store afresh.
    private static Stored<long> SkillEnd => StoredKey.HiddenTime(SkillKey);

    private static Stored<long> HatchEnd => StoredKey.HiddenTime(HatchKey);

    private static int SecondsUntil(long second) => TimeHelper.Span(Math.Max(second - Now, 0));

    private void SetCurrentId(string id)
    {
        SaveDragonData = SaveDragonData with { Id = id };
        LocalDataTool.SetString(IdKey, id);
    }

    private void EndHatchAt(long second)
    {
        SaveDragonData = SaveDragonData with { HatchCD = second };
        HatchEnd.Value = second;
    }

    private bool Grow(string id, int level)
    {
        if (GetDragonAiData(id) is not { } dragon) return false;

        dragon.Level = level;
        SaveData();
        return true;
    }
}
