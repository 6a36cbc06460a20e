/*
 * Plays seven chosen stages, each in its own host, and saves the board before the fight and the
 * field during it. DrawStage prepares the stage's save before it creates the StageField.
 */
namespace Palisade.Dev;

/// <summary>The stage field as the board grows, before a fight and in the thick of it.</summary>
public sealed class StageSection : IGallerySection
{
    public void Draw(Gallery gallery)
    {
        foreach (var stage in (int[])[1, 10, 30, 37, 45, 70, 75])
        {
            // Both pictures come from one run, so wanting either plays the stage through.
            if (gallery.Wants($"stages/{stage}-board") || gallery.Wants($"stages/{stage}-fight")) DrawStage(gallery, stage);
        }
    }

    private static void DrawStage(Gallery gallery, int stage)
    {
        using var host = GameBoot.CreateHost();
        gallery.Watch(host);
        TableService.sharedInstance.Init();
        StageSaves.Par(stage, StageSaves.TargetOf(stage));
        var field = new StageField(host);
        field.Wait(1);
        gallery.Save($"stages/{stage}-board", host);
        field.StartFight();
        field.Wait(4);
        // Uses every listed skill, then waits 0.8 seconds before the picture.
        RankSoldierService.sharedInstance.GetSkillList().ForEach(RankSoldierService.sharedInstance.UseSkill);
        field.Wait(0.8);
        gallery.Save($"stages/{stage}-fight", host);
        gallery.PrintFrameCost(host);
    }
}
