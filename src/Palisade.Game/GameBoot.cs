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

    /// <summary>The nearest content folder beside or above the executable.</summary>
    private static string ContentFolder
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            {
                var content = Path.Combine(folder.FullName, "content");
                if (File.Exists(Path.Combine(content, Settings.FileName))) return content;
            }

            throw new StartupException("The game's content folder is missing.");
        }
    }

    /// <summary>A host with the platform's services and an empty scene. <c>Start(StartScene)</c> on it begins the game.</summary>
    public static Host CreateHost(HostOptions? options = null)
    {
        var host = new Host(options ?? Options);
        PreferenceCipher.CheckKey(host.Store, Global.value);
        PlatformServices.Install(host);
        return host;
    }
}
