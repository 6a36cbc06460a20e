namespace Palisade.Game.UI;

/// <summary>Carries the HUD's waiting lessons, which on the HUD's own object would die whenever it is hidden.</summary>
internal sealed class LessonRunner : SingletonComponent<LessonRunner>;
