namespace Palisade.Game.UI;

/// <summary>Marks a scene object as a level bar; it has no behaviour.</summary>
public sealed class UILevelBar : Component;
