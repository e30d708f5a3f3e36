namespace Engine.Runtime.Witness;

/// <summary>Who sees the frames' draws; nobody, while the game is played.</summary>
public static class DrawWitness
{
    public static IDrawWitness? Current { get; set; }
}
