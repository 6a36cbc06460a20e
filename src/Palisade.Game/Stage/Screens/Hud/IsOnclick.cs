namespace Palisade.Game.UI;

/// <summary>A card's reaction to what happens in the pick.</summary>
public delegate bool IsOnclick();
