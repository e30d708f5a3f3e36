namespace Varnholt.Playtest;

/// <summary>The game did not do what a player would have been waiting for.</summary>
public sealed class PlaytestException(string message) : Exception(message);
