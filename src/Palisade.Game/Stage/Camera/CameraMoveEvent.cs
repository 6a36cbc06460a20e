namespace Palisade.Game;

/// <summary>An action tied to a move of the stage camera, and whether it has run.</summary>
public readonly record struct CameraMoveEvent(bool tab, bool Isover, Action? Action);
