using Palisade.Desktop.Ui;

namespace Palisade.Dev;

/// <summary>Every screen of the catalogue binds to its controller in a real game, and the texts that code writes fit.</summary>
public sealed class ScreenPlayCheck : IContentCheck
{
    /// <summary>The wordiest of the languages.</summary>
    private const DeviceLanguage Language = DeviceLanguage.German;

    public void Run(Host host)
    {
        using var fonts = new FontSet();
        foreach (var sample in ScreenSample.All)
        {
            try
            {
                // A frame is what makes the driver notice the errors in its log.
                sample.Visit(Language, fonts, game => game.Frame());
            }
            catch (Exception error)
            {
                host.Log.Error($"{sample.Name}: {(error is PlayException ? error.Message : error)}");
            }
        }

        host.MakeCurrent();
    }
}
