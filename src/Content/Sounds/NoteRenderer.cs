/*
 * Renders one note sample by sample: NextTone makes the raw tone, Filter passes it through the
 * formant bands, and EnvelopeAt shapes its loudness. The phase and the filter states carry over
 * from sample to sample, so samples must be made in order and an instance serves for one Render.
 * Noise draws from the Random passed in, so the order of rendering affects the result.
 */
namespace WildQuarters.Content.Sounds;

/// <summary>Makes the samples of one note: a tone, heard through its formants, under its envelope.</summary>
internal sealed class NoteRenderer(SoundLayer layer, Note note, Random chance)
{
    private const float SampleTime = 1f / Synthesiser.SampleRate;

    /// <summary>
    /// BandFilter is a mutable struct: call Next on the array element itself, as a copy would lose
    /// its state.
    /// </summary>
    private readonly BandFilter[] mBands = new BandFilter[layer.Formants.Length];
    /// <summary>
    /// Cycles played so far. Adding up steps, rather than multiplying pitch by time, keeps the wave
    /// unbroken while the pitch glides.
    /// </summary>
    private double mCycles;

    public float[] Render()
    {
        var samples = new float[(int)(note.Length * Synthesiser.SampleRate)];
        for (int i = 0; i < samples.Length; i++)
        {
            float time = i * SampleTime;
            samples[i] = Filter(NextTone(time), time) * EnvelopeAt(time);
        }

        // Filters and partials change the loudness unpredictably, so the peak is set to the
        // layer's gain at the end.
        Synthesiser.Normalise(samples, layer.Gain);
        return samples;
    }

    /// <summary>Rounds off the jump of a saw, whose overtones would otherwise fold back as whistles.</summary>
    private static float Saw(double cycles, float step)
    {
        float phase = (float)(cycles % 1);
        // Within one step of the jump a curve is added. At phase 0 it gives -1 + 1 = 0, and
        // towards phase 1 it gives 1 - 1 = 0, so both sides meet.
        float rounding = phase < step ? Square(1 - phase / step) : phase > 1 - step ? -Square(1 + (phase - 1) / step) : 0;
        return 2 * phase - 1 + rounding;
    }

    private static float Sine(double cycles) => MathF.Sin((float)(cycles % 1) * MathF.Tau);

    private static float Square(float value) => value * value;

    private float NextTone(float time)
    {
        // The pitch as cycles per sample: 441 Hz at 22050 samples a second is a step of 0.02.
        float step = note.Pitch * Glide(layer.Pitch, time) * (1 + layer.Vibrato.Y * Sine(layer.Vibrato.X * time)) * SampleTime;
        mCycles += step;
        float tone = layer.Partials.Length > 0 ? SumPartials(step, time) : Oscillate(step);
        return layer.Breath > 0 ? float.Lerp(tone, Noise(), layer.Breath) : tone;
    }

    private float Oscillate(float step) => layer.Wave switch
    {
        Waveform.Sine => Sine(mCycles),
        Waveform.Triangle => 4 * Math.Abs((float)(mCycles % 1) - 0.5f) - 1,
        Waveform.Square => Saw(mCycles, step) - Saw(mCycles + 0.5, step),
        Waveform.Saw => Saw(mCycles, step),
        _ => Noise(),
    };

    private float SumPartials(float step, float time)
    {
        float sum = 0;
        foreach (Vector3 partial in layer.Partials)
        {
            // A partial at half a cycle per sample or more cannot be represented and would sound
            // as a false lower pitch, so it is left out. A step of 0.1 silences the multiple 6.
            bool belowNyquist = step * partial.X < 0.5f;
            sum += belowNyquist ? Sine(mCycles * partial.X) * partial.Y * MathF.Exp(-time / partial.Z) : 0;
        }

        return sum;
    }

    private float Noise() => 2 * chance.NextSingle() - 1;

    private float Filter(float tone, float time)
    {
        // Without formants the tone passes unchanged; otherwise the bands' outputs are added up.
        float sum = mBands.Length == 0 ? tone : 0;
        for (int band = 0; band < mBands.Length; band++)
        {
            sum += mBands[band].Next(tone, Glide(layer.Formants[band], time) * SampleTime, layer.Resonance);
        }

        return sum;
    }

    /// <summary>Starts and ends at silence, so that no note clicks.</summary>
    private float EnvelopeAt(float time)
    {
        // Attack and release last at least one sample, which avoids dividing by zero.
        float edges = Maths.SmoothStep(0, 1, time / Math.Max(layer.Attack, SampleTime))
            * Maths.SmoothStep(0, 1, (note.Length - time) / Math.Max(layer.Release, SampleTime));
        float fade = layer.Decay > 0 ? MathF.Exp(-time / layer.Decay) : 1;
        // Tremolo only lowers the level: a depth of 0.5 swings it between 1 and 0.5.
        return edges * fade * (1 - layer.Tremolo.Y * (1 + Sine(layer.Tremolo.X * time)) / 2);
    }

    private float Glide(float[] points, float time)
    {
        // Spreads the points evenly over the note. With three points, three quarters through gives
        // place 1.5, halfway from the second to the third. A single point holds throughout; the
        // list must not be empty.
        float place = time / note.Length * (points.Length - 1);
        int index = (int)place;
        return index + 1 < points.Length ? Maths.SmoothStep(points[index], points[index + 1], place - index) : points[^1];
    }
}
