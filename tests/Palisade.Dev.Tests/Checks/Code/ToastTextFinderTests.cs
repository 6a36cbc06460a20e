/*
 * Checks which language ids are found to have their text shown unchanged as a toast. The finder
 * examines the nested Caller without running it: its first three calls must yield their ids, and
 * the later ones must yield none.
 */
namespace Palisade.Dev.Tests.Checks;

public sealed class ToastTextFinderTests
{
    [Fact]
    public void FindsTheIdsWhoseTextGoesStraightToAToast()
    {
        // Sorted before comparing, so the order in which the finder meets the calls is free.
        Assert.Equal(["coloured", "direct", "helper"], ToastTextFinder.In([typeof(Caller)]).Order());
    }

    private static class Caller
    {
        private static WindowService Windows => WindowService.sharedInstance;

        public static void Warn(int count, bool good)
        {
            Windows.ShowTips(TableService.sharedInstance.LanguageTable.GetString("direct"));
            Windows.ShowTips(TextOf("helper"));
            Windows.ShowTips(TextOf("coloured"), good ? 0 : 1);

            // Not whole texts, or not toasts: the toast's label would measure something else.
            Windows.ShowTips(TextOf("formatted").Fmt(count));
            Windows.ShowTips(TextOf("joined") + "!");
            Windows.ShowTips(Tagged("tagged"));
            Windows.ShowConfirmTips(TextOf("title"), TextOf("message"), null, null);
        }

        private static string TextOf(string id) => TableService.sharedInstance.LanguageTable.GetString(id);

        /// <summary>
        /// The brackets alter the text, so an id passed through here must not count.
        /// </summary>
        private static string Tagged(string id) => $"[{id}]";
    }
}
