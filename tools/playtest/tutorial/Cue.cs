namespace Varnholt.Playtest;

/// <summary>Something that the screen asks the player to do.</summary>
public abstract record Cue;

/// <summary>A line of the story, which waits for a tap.</summary>
public sealed record LineCue(string Text) : Cue;

/// <summary>The arrow, and what a press at its point lands on.</summary>
public sealed record ArrowCue(Vector2 Point, Node Target) : Cue;

/// <summary>The way that the finger slides.</summary>
public sealed record FingerCue(Vector2 From, Vector2 To) : Cue;
