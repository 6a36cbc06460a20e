/*
 * Takes a dragon through DragonController's own steps up to the page asked for, then records that
 * page in the saved UI state.
 */
namespace Palisade.Dev;

/// <summary>Writes dragons into a save, for <see cref="GameSetup.Prepare"/>.</summary>
public static class DragonSaves
{
    /// <summary>Grants the dragon and raises it as far as the page.</summary>
    public static void Raise(string id, DragonPage page)
    {
        var dragons = DragonController.sharedInstance;
        dragons.AcquireDragon(id);
        if (page == DragonPage.Hatching) dragons.StartHatch(id);
        if (page is DragonPage.Hatching or DragonPage.Cracked) LocalDataTool.SetInt("IsHatch", 1);
        // From here the tests rely on the order of DragonPage: Adult breaks the hull, feeds and
        // then evolves.
        if (page >= DragonPage.Feeding) dragons.BreakHull(id);
        if (page >= DragonPage.Fed) dragons.FeedDragon(id, (long)BattleServices.Tables.DragonTable.GetPropNum(id).ToBigInteger());
        if (page >= DragonPage.Adult) dragons.Evolution(id);
        if (page == DragonPage.Equipped)
        {
            dragons.Equip(id);
            LocalDataTool.SetInt("ShowIndex", id == DragonController.WindDragon ? 1 : 0);
        }

        // The stored dictionary is changed in place, which keeps the other dragons' pages, and is
        // written back by Save.
        var pages = StoredKey.HiddenText("DragonUIStateDic").AsJson<Dictionary<string, DragonPage>>();
        pages.Value[id] = page;
        pages.Save();
    }
}
