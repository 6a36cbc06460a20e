namespace Palisade.Game;

/// <summary>Starts the game on a host, the same way with a window and without one.</summary>
public static class GameBoot
{
    public const string StartScene = "Start";

    /// <summary>The line that the log gets at the first frame that can be played.</summary>
    public const string ReadyLine = "The game is ready.";

    private static readonly Lazy<ContentLibrary> Shipped =
        new(() => ContentLibrary.Load(ContentFolder, typeof(GameBoot).Assembly));

    /// <summary>The shipped content, read once for the whole process.</summary>
    public static ContentLibrary Content => Shipped.Value;

    public static Settings DefaultSettings => Settings.FromDefaults(Path.Combine(ContentFolder, Settings.FileName));

    /// <summary>Options for a run of the shipped game that lives in memory; change what you need with "with".</summary>
    public static HostOptions Options => new() { Content = Content, Settings = DefaultSettings };

    /// <summary>Whether the current run has loaded a scene and its loading screen has gone.</summary>
    public static bool IsPlayable => GameController.Instance.isInit && !UiRoot.Current.FindOnScreen("Panel_Loading").Any();

    /// <summary>
    /// The nearest content folder beside or above the executable. A macOS application keeps it in its Resources, beside the
    /// folder of the executable.
    /// </summary>
    private static string ContentFolder
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            {
                foreach (var content in new[] { "content", "Resources/content" }.Select(name => Path.Combine(folder.FullName, name)))
                {
                    if (File.Exists(Path.Combine(content, Settings.FileName))) return content;
                }
            }

            throw new StartupException("The game's content folder is missing.");
        }
    }

    /// <summary>A folder that a downloaded build carries beside its content, such as its fonts.</summary>
    public static string BesideContent(string name) => Path.Combine(Path.GetDirectoryName(ContentFolder)!, name);

    /// <summary>A host with the platform's services and an empty scene. <c>Start(StartScene)</c> on it begins the game.</summary>
    public static Host CreateHost(HostOptions? options = null)
    {
        var host = new Host(options ?? Options);
        PreferenceCipher.CheckKey(host.Store, Global.value);
        PlatformServices.Install(host);
        return host;
    }
}
