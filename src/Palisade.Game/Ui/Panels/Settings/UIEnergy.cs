namespace Palisade.Game.UI;

/// <summary>
/// The controller of the windows that their openers drive: the advert mask, the rating prompt and the device warning.
/// </summary>
public sealed class UIEnergy : PanelBehavior;
