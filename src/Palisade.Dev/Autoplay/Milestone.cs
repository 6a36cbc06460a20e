namespace Palisade.Dev;

/// <summary>How far the player had come at a moment.</summary>
/// <param name="Minutes">Minutes of play.</param>
/// <param name="Days">Days on the calendar, absences included.</param>
/// <param name="Level">The numbered level under way, from 1; 0 in the endless waves.</param>
public sealed record Milestone(double Minutes, double Days, int SoldierLevel, int PlayerLevel, int Stage, int Level);
