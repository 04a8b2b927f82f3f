namespace WildQuarters.Content.Sounds;

/// <summary>One instrument or voice of a sound: what its notes sound like, and when they come. Times are in seconds.</summary>
internal sealed class SoundLayer
{
    public Waveform Wave;

    /// <summary>In place of a wave: sines, each as [multiple of the pitch, strength, seconds to fade].</summary>
    public Vector3[] Partials = [];

    /// <summary>Hertz, gliding through the list in the course of a note. With a score, factors of the note's pitch.</summary>
    public float[] Pitch = [1];

    /// <summary>A score such as "C4 E4+G4 - . |", one step to a word: a note, a chord, a tie, a rest, a bar line.</summary>
    public string Notes = "";
    public float Step = 0.1f;

    /// <summary>Of each note. In a score it may be left out, and a note then lasts for its steps.</summary>
    public float Length;
    public float At;
    public int Repeat = 1;

    /// <summary>From one repeat to the next; left out, they follow straight on.</summary>
    public float Every;

    /// <summary>Each note comes up to this much late, by chance.</summary>
    public float Scatter;

    /// <summary>Each note is up to this many octaves high or low, by chance.</summary>
    public float Spread;

    /// <summary>The peak of each note, against the other layers.</summary>
    public float Gain = 1;
    public float Attack = 0.004f;

    /// <summary>The time in which a note fades to about a third; left out, it holds.</summary>
    public float Decay;
    public float Release = 0.03f;

    /// <summary>A waver of the pitch: [times a second, share of the pitch].</summary>
    public Vector2 Vibrato;

    /// <summary>A flutter of the loudness: [times a second, depth from 0 to 1]. Fast and deep, it growls.</summary>
    public Vector2 Tremolo;

    /// <summary>The share of noise mixed into the tone.</summary>
    public float Breath;

    /// <summary>Bands that the tone is heard through, as through a mouth. Each is a glide in hertz.</summary>
    public float[][] Formants = [];

    /// <summary>How narrow those bands are.</summary>
    public float Resonance = 4;
}
