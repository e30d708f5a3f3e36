namespace Engine.Audio;

/// <summary>
/// Samples kept in pieces, each small enough for the heap that the collector compacts: a few seconds of sound in one
/// array would be a large object, and leave a hole in the heap once it is packed into a recording.
/// </summary>
internal readonly struct Samples(float[][] pieces, int count, int pieceLength)
{
    /// <summary>The samples in a piece: 64 kB, under the size that makes an array a large object.</summary>
    public const int PieceLength = 16 * 1024;

    public int Count => count;

    public float this[int index]
    {
        get => pieces[index / pieceLength][index % pieceLength];
        set => pieces[index / pieceLength][index % pieceLength] = value;
    }

    /// <summary>Room for as many samples, in silence.</summary>
    public static Samples OfLength(int count) =>
        new(
            [.. Enumerable.Range(0, (count + PieceLength - 1) / PieceLength).Select(_ => new float[PieceLength])],
            count,
            PieceLength
        );
}
