namespace Varnholt.Playtest;

/// <summary>How the campaign's bot fared in one level.</summary>
/// <param name="Last">The attempt that won, or the last of those that failed.</param>
/// <param name="User">The player's saved record as that attempt began.</param>
public sealed record LevelRecord(int Level, int Attempts, Outcome Last, string User);
