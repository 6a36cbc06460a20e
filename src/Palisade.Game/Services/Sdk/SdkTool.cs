/*
 * Turns the name of a setting into a page and asks the system to open it. The public Open methods
 * differ only in the name they pass to the private Open, which leaves the check of the address to
 * PageOf, as HasPage does.
 */
namespace Palisade.Game;

/// <summary>Opens pages outside the game. Their addresses are settings; where one is not set, a toast says so.</summary>
public static class SdkTool
{
    /// <summary>
    /// The key of the toast's text in the language table, not the text itself.
    /// </summary>
    private const string NoPageText = "45003";

    private static ISystemPages Pages => Host.Current.Require<ISystemPages>();

    public const string StorePage = "StorePage";
    public const string MakerPage = "MakerPage";
    public const string SecondMakerPage = "SecondMakerPage";
    public const string PrivacyPage = "PrivacyPage";

    public static void OpenRate() => Open(StorePage);

    public static void OpenMakerPage() => Open(MakerPage);

    public static void OpenSecondMakerPage() => Open(SecondMakerPage);

    public static void OpenPrivacyPage() => Open(PrivacyPage);

    /// <summary>Whether the setting names a page that can be opened.</summary>
    public static bool HasPage(string setting) => PageOf(setting) is not null;

    public static bool IsOpenNotifySetting() => Pages.AreNotificationsEnabled;

    public static void OpenNotify()
    {
        if (!Pages.OpenNotificationSettings()) LogTool.Warn("The notification settings cannot be opened.");
    }

    private static void Open(string setting)
    {
        var address = Host.Current.Settings.Text(setting);
        // A null page and a refusal by the system both fall through to the toast.
        if (PageOf(setting) is { } page && Pages.Open(page)) return;

        // An address that is not set is no cause for a warning; one that is set but did not open
        // is.
        if (address.Length > 0) LogTool.Warn($"{setting} cannot be opened. It needs an https address and a browser.");
        WindowService.sharedInstance.ShowTips(TableService.sharedInstance.LanguageTable.GetString(NoPageText));
    }

    /// <summary>
    /// Empty text, a relative path and an http address all give null. Uri puts the scheme in lower
    /// case, so an address written with HTTPS passes.
    /// </summary>
    private static Uri? PageOf(string setting) =>
        Uri.TryCreate(Host.Current.Settings.Text(setting), UriKind.Absolute, out var page) && page.Scheme == "https" ? page : null;
}
