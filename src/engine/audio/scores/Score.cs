namespace Engine.Audio.Scores;

using Engine.Assets;
using Engine.Assets.Yaml;
using Engine.Audio.Synthesis;

/// <summary>
/// A ".score" file, worked out into notes. With a tempo it is music, which loops over its chords; without one it is an
/// effect, which lasts until it has died away.
/// </summary>
internal sealed class Score : IReadable<Score>
{
    private const float EffectLoudness = -19;
    private const float MusicLoudness = -27;
    private const float SoftStrength = 0.5f;

    // After this share of its time a reverb is 45 dB down on a level that was low to begin with.
    private const float AudibleRoom = 0.75f;

    // Seconds, well above the game's own, which take at most 4 and 60. An effect is recorded whole, and a piece
    // measures each part's typical note before it plays, so a score from a download that would last for hours would
    // otherwise take memory, or the audio thread, for as long.
    private const float LongestEffect = 30;
    private const float LongestMusic = 600;

    // Far above the game's own, which play at most about a thousand notes in eight parts. Each note costs the
    // synthesiser its time, so a score's size is bounded by its notes as well as by its length.
    public const int MostNotes = 20_000;
    public const int MostParts = 32;

    // The game's own sound at most 25 notes at once. The synthesiser plays every sounding note in each block, so it
    // is this that costs the audio thread, and an effect's recording, their time.
    public const int MostAtOnce = 128;

    private readonly List<Note> notes = [];
    private readonly List<YamlScalar> written = [];
    private readonly (double Start, Chord Chord)[] chords = [];
    private readonly double barLength;
    private readonly int bars;

    private Score(YamlMap map, ValueBinder binder)
    {
        map.AllowOnly("tempo", "beats", "chords", "loudness", "room", "parts");
        if (map["tempo"] is { } tempo)
        {
            var harmony = binder.Read<Stave>(map["chords"] ?? throw tempo.Error("music needs chords"));
            chords = [.. harmony.Marks.Select(mark => (mark.Start, Chord.Parse(mark.Symbol)))];
            bars = harmony.Bars;
            barLength = (Positive(map["beats"]) ?? 4) * 60.0 / Positive(tempo)!.Value;
            if (!(bars * barLength <= LongestMusic))
                throw tempo.Error($"the music would last {bars * barLength:0} s; it may last {LongestMusic} s at most");
        }
        Loudness = map["loudness"]?.AsNumber() ?? (IsMusic ? MusicLoudness : EffectLoudness);
        Room = Positive(map["room"]) ?? (IsMusic ? 1.8f : 0.5f);

        foreach (var ((name, written), index) in map.Section("parts").Select((part, index) => (part, index)))
        {
            if (index == MostParts)
                throw name.Error($"a score may have {MostParts} parts at most");
            AddPart(name, binder.Read<Part>(written.AsMap()));
        }
        if (notes.Count == 0)
            throw map.Error("there is nothing to play");

        var order = Enumerable.Range(0, notes.Count).OrderBy(index => notes[index].Start).ToArray();
        CheckSoundingAtOnce(order);
        notes = [.. order.Select(index => notes[index])];
        written.Clear();
        End = (float)notes.Max(EndOf);
    }

    /// <summary>In the order in which they start.</summary>
    public IReadOnlyList<Note> Notes => notes;

    public bool IsMusic => bars > 0;

    /// <summary>Decibels from full scale: of an effect at its loudest; in music, of a part at level 0.</summary>
    public float Loudness { get; }

    /// <summary>The seconds that the reverb takes to die away.</summary>
    public float Room { get; }

    /// <summary>When all has died away. Music may by then have begun again.</summary>
    public float End { get; }

    public float Length => IsMusic ? (float)(bars * barLength) : End;

    static Score IReadable<Score>.Read(YamlValue value, ValueBinder binder) => new(value.AsMap(), binder);

    private static float? Positive(YamlValue? value) =>
        value?.AsNumber() is <= 0 ? throw value.Error("expected a number above zero") : value?.AsNumber();

    private void AddPart(YamlScalar name, Part part)
    {
        var stave = part.Notes ?? new Stave(name.Part("x"));
        var (start, bar) = IsMusic ? (0, barLength) : (part.At, (double)part.Length);
        if (start < 0 || bar <= 0)
            throw name.Error("a part needs a length, and cannot start before its score");

        var end = 0.0;
        foreach (var mark in IsMusic ? MarksInMusic(name, stave, part.Bars) : stave.Marks)
        {
            var held = (float)((mark.End - mark.Start) * bar);
            var strength = mark.Symbol.Text == "o" ? SoftStrength : 1;
            foreach (var pitch in PitchesOf(mark, part.Pitch))
            {
                var note = new Note(part, start + mark.Start * bar, held, new(pitch.Key + part.Transpose), strength);
                if (notes.Count == MostNotes)
                    throw mark.Symbol.Error($"a score may play {MostNotes} notes at most");
                notes.Add(note);
                written.Add(mark.Symbol);
                end = Math.Max(end, EndOf(note));
            }
        }

        var longest = IsMusic ? LongestMusic : LongestEffect;
        if (!(end <= longest))
            throw name.Error(
                $"the part would sound until {end:0} s; {(IsMusic ? "music" : "an effect")} may last {longest} s at most"
            );
    }

    /// <param name="order">The notes' indices, in the order in which they start.</param>
    private void CheckSoundingAtOnce(int[] order)
    {
        var sounding = new PriorityQueue<int, double>();
        foreach (var index in order)
        {
            var note = notes[index];
            while (sounding.TryPeek(out _, out var end) && end <= note.Start)
                sounding.Dequeue();
            sounding.Enqueue(index, note.End);
            if (sounding.Count > MostAtOnce)
                throw written[index]
                    .Error($"more than {MostAtOnce} notes would sound at once; a score may sound {MostAtOnce}");
        }
    }

    /// <summary>When the note, and what the room makes of it, has died away.</summary>
    private double EndOf(Note note) => note.End + (note.Part.Reverb > 0 ? Room * AudibleRoom : 0);

    private IEnumerable<Stave.Mark> MarksInMusic(YamlScalar name, Stave stave, Vector2? range)
    {
        var (first, last) = ((int?)range?.X ?? 1, (int?)range?.Y ?? bars);
        if (first < 1 || last < first || last > bars)
            throw name.Error($"the chords have bars 1 to {bars}");

        // This is what catches a bar left out of a melody.
        var count = last - first + 1;
        return count % stave.Bars == 0
            ? stave.Repeated(count / stave.Bars, first - 1)
            : throw name.Error($"{stave.Bars} bars of notes do not fill {count} bars evenly");
    }

    private IEnumerable<Pitch> PitchesOf(Stave.Mark mark, Pitch own) =>
        mark
            .Symbol.Text.Split('+')
            .SelectMany(symbol =>
                symbol switch
                {
                    "x" or "o" => [own],
                    "c" => ChordAt(mark).Voicing(own),
                    _ when int.TryParse(symbol, out var degree) && Chord.IsDegree(degree) =>
                    [
                        ChordAt(mark).Degree(degree, own),
                    ],
                    _ => [Pitch.ParseNote(symbol) ?? throw mark.Symbol.Error($"\"{symbol}\" is not a note")],
                }
            );

    private Chord ChordAt(Stave.Mark mark) =>
        chords.LastOrDefault(change => change.Start <= mark.Start + 1e-9).Chord
        ?? throw mark.Symbol.Error($"there is no chord for \"{mark.Symbol.Text}\" to be taken from");
}
