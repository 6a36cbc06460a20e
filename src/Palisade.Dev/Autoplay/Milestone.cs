namespace Palisade.Dev;

/// <summary>How far the player had come at a moment.</summary>
/// <param name="Minutes">Minutes of play.</param>
/// <param name="Days">Days on the calendar, absences included.</param>
public sealed record Milestone(double Minutes, double Days, int SoldierLevel, int PlayerLevel, int Stage);
