/*
 * Feeds ScreenPlayCheck made-up samples, each spoilt in one known way, and reads what it reports
 * from the host's log.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Play.Tests;

public sealed class ScreenPlayCheckTests
{
    [Fact]
    public void A_formatted_text_is_measured_in_every_language_with_its_arguments()
    {
        using var host = GameBoot.CreateHost();
        // The label is 40 by 20, too small for the text, so each language must be reported with
        // its own formatted string.
        var cramped = new ScreenSample("cramped", _ => UiRoot.Current.Add(new Label
        {
            Size = new Vector2(40, 20),
            Text = "1. " + Tables.LanguageTable.GetString("26107").Fmt(Tables.LanguageTable.GetString("10262")),
        }));

        new ScreenPlayCheck { Samples = [cramped] }.Run(host);

        var (problems, texts) = (string.Join('\n', host.Log.TakeProblems()), Tables.LanguageTable);
        Assert.All(texts.Languages, language =>
            Assert.Contains("1. " + texts.GetString("26107", language).Fmt(texts.GetString("10262", language)), problems));
    }

    [Fact]
    public void A_part_that_no_sample_uses_must_still_exist()
    {
        using var host = GameBoot.CreateHost();
        var broken = new ScreenSample("broken", _ => Hud?.mainView.Child("image_Tip3").RemoveFromParent());

        new ScreenPlayCheck { Samples = [broken] }.Run(host);

        // Assert.Single also demands that the missing part causes one problem, not a string of
        // them.
        Assert.Contains("image_Tip3", Assert.Single(host.Log.TakeProblems()));
    }
}
