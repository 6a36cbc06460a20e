namespace Palisade.Game;

/// <summary>The centred booth and the dragon last shown, which is empty until the player has one.</summary>
public readonly record struct SaveChangeData(int ShowIndex, string Id);
