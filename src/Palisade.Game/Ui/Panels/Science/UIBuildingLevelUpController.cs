namespace Palisade.Game.UI;

/// <summary>The notice that a science has gained a level; it has no behaviour of its own.</summary>
public sealed class UIBuildingLevelUpController : PanelBehavior;
