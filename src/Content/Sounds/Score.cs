/*
 * Turns a layer's score, or its bare length, into timed notes. Read parses the words into one
 * phrase, and NotesOf repeats that phrase and shifts each note's start and pitch by chance. The
 * phrase is checked at the call, but the random draws happen as the caller enumerates, so they
 * interleave with other uses of the same Random.
 */
namespace WildQuarters.Content.Sounds;

/// <summary>Works out when a layer's notes come, and at what pitch.</summary>
internal static class Score
{
    /// <summary>The letter of each semitone of an octave, where it has one.</summary>
    private const string Letters = "C.D.EF.G.A.B";
    /// <summary>
    /// A4 in semitones from C0: 4 * 12 + 9.
    /// </summary>
    private const int ConcertA = 57;

    /// <exception cref="FormatException">The layer has a word that is no note, or a note without a length.</exception>
    public static IEnumerable<Note> NotesOf(SoundLayer layer, Random chance)
    {
        string[] steps = layer.Notes.Split([' ', '\n', '|'], StringSplitOptions.RemoveEmptyEntries);
        // Without a score the phrase is one note at factor 1, which leaves the layer's own pitch
        // as it is.
        Note[] phrase = steps.Length > 0 ? [.. Read(steps, layer)] : [new Note(0, layer.Length, 1)];
        if (phrase.Any(note => note.Length <= 0))
        {
            throw new FormatException("A layer needs a length, or notes and a step.");
        }

        // Rests and ties count towards the phrase's length: 8 words at a step of 0.25 repeat after
        // 2 seconds.
        float every = layer.Every > 0 ? layer.Every : steps.Length > 0 ? steps.Length * layer.Step : layer.Length;
        return
            from repeat in Enumerable.Range(0, layer.Repeat)
            from note in phrase
            select note with
            {
                Start = layer.At + repeat * every + note.Start + layer.Scatter * chance.NextSingle(),
                Pitch = note.Pitch * MathF.Pow(2, layer.Spread * (2 * chance.NextSingle() - 1)),
            };
    }

    /// <summary>
    /// In "C4 - - E4", C4 starts at step 0 and is held for 3 steps, and E4 starts at step 3. A
    /// chord's names share one start and length. A tie with no note before it is silence.
    /// </summary>
    private static IEnumerable<Note> Read(string[] steps, SoundLayer layer) =>
        from step in steps.Index()
        where step.Item is not ("-" or ".")
        let held = 1 + steps.Skip(step.Index + 1).TakeWhile(word => word == "-").Count()
        from name in step.Item.Split('+')
        select new Note(step.Index * layer.Step, layer.Length > 0 ? layer.Length : held * layer.Step, FrequencyOf(name));

    private static float FrequencyOf(string name)
    {
        int shift = name switch
        {
            [>= 'A' and <= 'G', >= '0' and <= '9'] => 0,
            [>= 'A' and <= 'G', '#', >= '0' and <= '9'] => 1,
            [>= 'A' and <= 'G', 'b', >= '0' and <= '9'] => -1,
            _ => throw new FormatException($"\"{name}\" is no note: write C4, F#5 or Bb3."),
        };
        // Bb3 gives 3 * 12 + 11 - 1 = 46, which is 11 semitones below A4.
        int semitone = (name[^1] - '0') * 12 + Letters.IndexOf(name[0]) + shift;
        return 440 * MathF.Pow(2, (semitone - ConcertA) / 12f);
    }
}
