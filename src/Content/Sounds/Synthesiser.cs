namespace WildQuarters.Content.Sounds;

/// <summary>Mixes a recipe's layers into samples. The same recipe always gives the same sound.</summary>
internal sealed class Synthesiser(SoundRecipe recipe)
{
    public const int SampleRate = 22050;

    /// <summary>A sound ends where it has died away to this share of full scale.</summary>
    private const float Silence = 0.0005f;

    private readonly Random mChance = new(1);

    public static void Normalise(float[] samples, float peak)
    {
        float loudest = samples.Length > 0 ? samples.Max(Math.Abs) : 0;
        for (int i = 0; loudest > 0 && i < samples.Length; i++)
        {
            samples[i] *= peak / loudest;
        }
    }

    /// <exception cref="FormatException">The recipe cannot be played.</exception>
    public short[] Render()
    {
        if (recipe.Level is <= 0 or > 1 || recipe.Speed <= 0)
        {
            throw new FormatException("The level lies above 0 and up to 1, and the speed above 0.");
        }

        float[] mix = Mix([.. recipe.Layers.SelectMany(PlayLayer)]);
        if (recipe.Reverb > 0)
        {
            Room.Reverberate(mix, recipe.Reverb);
        }

        mix = recipe.Loop > 0 ? Wrap(mix, ToSamples(recipe.Loop)) : mix;
        Normalise(mix, recipe.Level);
        int length = recipe.Loop > 0 ? mix.Length : Array.FindLastIndex(mix, sample => Math.Abs(sample) > Silence) + 1;
        return Array.ConvertAll(mix[..length], sample => (short)(sample * short.MaxValue));
    }

    private static int ToSamples(float seconds) => (int)Math.Round((double)seconds * SampleRate);

    private static float[] Mix(List<(int Start, float[] Samples)> notes)
    {
        if (notes.Count == 0 || notes.Exists(note => note.Start < 0))
        {
            throw new FormatException("A sound needs at least one note, and none before its start.");
        }

        var mix = new float[notes.Max(note => note.Start + note.Samples.Length) + ToSamples(Room.RingTime)];
        foreach ((int start, float[] samples) in notes)
        {
            for (int i = 0; i < samples.Length; i++)
            {
                mix[start + i] += samples[i];
            }
        }

        return mix;
    }

    /// <summary>The end of one pass rings on under the start of the next, which is why the seam cannot be heard.</summary>
    private static float[] Wrap(float[] mix, int length)
    {
        var loop = new float[length];
        for (int i = 0; i < mix.Length; i++)
        {
            loop[i % length] += mix[i];
        }

        return loop;
    }

    /// <summary>A tune comes back to the same few notes, so each is rendered once.</summary>
    private IEnumerable<(int Start, float[] Samples)> PlayLayer(SoundLayer layer)
    {
        var rendered = new Dictionary<Note, float[]>();
        foreach (Note note in Score.NotesOf(layer, mChance))
        {
            if (!rendered.TryGetValue(note with { Start = 0 }, out float[]? samples))
            {
                rendered[note with { Start = 0 }] = samples = new NoteRenderer(layer, note, mChance).Render();
            }

            yield return (ToSamples(note.Start), samples);
        }
    }
}
