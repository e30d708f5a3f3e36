namespace Engine.Storage;

/// <summary>A record read from a text that may be damaged, and the members of the text that it could not use.</summary>
/// <param name="Record">The record: what could be read, and the constructor's defaults for the rest.</param>
/// <param name="Damage">One line for each member or entry that was dropped; empty when the text was sound.</param>
public sealed record Salvaged<T>(T Record, IReadOnlyList<string> Damage)
    where T : class;
