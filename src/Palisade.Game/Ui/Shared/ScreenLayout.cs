namespace Palisade.Game.UI;

/// <summary>Where the top of a full screen rests: lower on a screen that is at least twice as tall as it is wide.</summary>
internal static class ScreenLayout
{
    public static float HeaderY => IsTall ? 92 : 22;

    public static float StrengthBarsY => IsTall ? 181 : 111;

    private static bool IsTall => Screen.Height / Screen.Width > 1;

    /// <summary>Puts the screen's currency header, the group "Top", at its resting height.</summary>
    public static void FitHeader(View screen) => screen.Group("Top").Y = HeaderY;
}
