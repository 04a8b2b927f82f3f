namespace WildQuarters.Content.Sounds;

/// <summary>A sound as the designer writes it.</summary>
internal sealed class SoundRecipe
{
    public List<SoundLayer> Layers = [];

    /// <summary>The loudest sample, as a share of full scale.</summary>
    public float Level = 0.6f;

    /// <summary>Seconds of a sound that repeats; whatever rings on past them wraps round to the start.</summary>
    public float Loop;

    /// <summary>How much of a room's echo is mixed in, from 0 to 1.</summary>
    public float Reverb;

    /// <summary>Plays the finished sound faster and higher, or slower and lower.</summary>
    public float Speed = 1;
}
