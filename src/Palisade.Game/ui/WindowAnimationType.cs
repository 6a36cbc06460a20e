// Pending: only what the player's state and the services need.
namespace Palisade.Game.UI;

public enum WindowAnimationType { None, Effect, Tips, Scale, Transform, Fade, Main }
