using System.Runtime.CompilerServices;

namespace Palisade.Game;

/// <summary>The identifiers and keys by which outside services know the game. Each is the setting of its name.</summary>
public static class SdkIds
{
    public static string AnalyticsAppKey => Setting();
    public static string MediaAdsAppId => Setting();
    public static string CrashReportAppId => Setting();
    public static string AttributionDevKey => Setting();
    public static string TowerAdsActionSetId => Setting();
    public static string TowerAdsAppSecretKey => Setting();
    public static string VideoAdsGameId => Setting();
    public static string OribelAnalysisAndroidKey => Setting();
    public static string OribelAnalysisAndroidKeyValue => Setting();
    public static string OribelAnalysisIosKey => Setting();
    public static string OribelAnalysisIosKeyValue => Setting();

    private static string Setting([CallerMemberName] string name = "") => Host.Current.Settings.Text(name);
}
