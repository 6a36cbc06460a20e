// Pending: only what the player's state and the services need.
namespace Palisade.Game.UI;

public sealed class UIEnergy : PanelBehavior;
