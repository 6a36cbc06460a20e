/*
 * Checks the three advert tables against each other and against what the game can serve. Run loads
 * units, groups and scenes, then goes from scenes to groups to units, the way a row refers to the
 * next table. Faults go through the local Require, which logs the row and column and carries on,
 * so one run reports the faults of many rows.
 */
namespace Palisade.Dev;

/// <summary>Every request for an advert ends in one of its callbacks, and no wait stalls on a unit that never loads.</summary>
public sealed class AdvertTableCheck : IContentCheck
{
    /// <summary>
    /// Each name must be the Id of a scene row. The comparison goes one way: a scene that is not
    /// listed here is not reported.
    /// </summary>
    private static readonly ImmutableArray<string> Placements =
    [
        "lucky_spin", "airdrop_bonus", "offline_revenue", "firepower", "free_to_upgrade", "recruiting_soldier",
        "rank_reselectCard", "rank_doubleReward", "rank_getOneSoldier", "rank_getTwoSoldier",
    ];

    public void Run(Host host)
    {
        var units = TableSheets.Load<AdUnitInfo>(host.Content, nameof(AdUnitInfo)).Data;
        var groups = TableSheets.Load<AdGroupInfo>(host.Content, nameof(AdGroupInfo)).Data;
        var scenes = TableSheets.Load<AdSceneInfo>(host.Content, nameof(AdSceneInfo)).Data;

        foreach (var name in Placements.Except(scenes.Select(scene => scene.Id))) host.Log.Missing("advert placement", name);
        foreach (var scene in scenes)
        {
            // A scene needs a group of its own type priced above WaitAbove. A price equal to it
            // does not count, and a scene with no groups at all fails too.
            var serving = groups.Where(group => group.GroupType == scene.GroupType);
            var waits = serving.Any(group => group.Price > AdGroupController.PriceTuple.WaitAbove);
            Require(waits, scene, nameof(scene.GroupType), "has no group to wait for, so a request could go unanswered");
        }

        foreach (var group in groups)
        {
            Require(group.Units.Count > 0, group, nameof(group.Units), "names no unit, and must name one or more");
            // The filter leaves only the ids without a unit row, so the Require inside is passed
            // false and logs once for each of them.
            foreach (var id in group.Units.Where(id => !units.Exists(unit => unit.Id == id)))
            {
                Require(false, group, nameof(group.Units), $"names '{id}', which is not a row of the unit table");
            }
        }

        foreach (var unit in units)
        {
            // Adding a platform means adding it here as well, or its units are reported as having
            // no adapter.
            var hasAdapter = unit.Platform is AdPlatform.SocialAds or AdPlatform.MediaAds or AdPlatform.VideoAds;
            Require(hasAdapter, unit, nameof(unit.Platform), "has no adapter");
            Require(unit.Type == AdType.Video, unit, nameof(unit.Type), "must be Video, as only videos are ever loaded");
            if (unit.Platform == AdPlatform.VideoAds)
                Require(unit.Id == unit.PlacementId, unit, nameof(unit.Id), "must equal PlacementId");
        }

        void Require(bool holds, TableRow row, string column, string problem)
        {
            if (!holds) host.Log.Error(row.Error(column, problem));
        }
    }
}
