namespace Palisade.Game.Tool;

/// <summary>Where the game's files lie.</summary>
public static class PathHelper
{
    /// <summary>The place of the bundles: inside the package on a phone, the content folder elsewhere.</summary>
    public static string AtreamingAssetsPath => Host.Current.Content.Folder + (Define.IsAndroid ? "!assets" : "");

    public static string cachePath =>
        (Host.Current.DataFolder ?? throw new InvalidOperationException("This run has no data folder.")) + "/Cache";
}
