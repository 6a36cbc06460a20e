using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>The texts that the stage screens share.</summary>
internal static class StageTexts
{
    private const string LevelMark = "44015";

    /// <summary>A stage soldier's level as its cards and offers show it, such as "Lv3" in English.</summary>
    public static string Level(int level) => TextOf(LevelMark).Fmt(level);
}
