namespace Palisade.Engine.Ui;

/// <summary>Moves, fades and hides its members together, while they are still found by name from the view around it.</summary>
public sealed class Group : View;
