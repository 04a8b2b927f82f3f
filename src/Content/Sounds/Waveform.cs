namespace WildQuarters.Content.Sounds;

/// <summary>The raw tone of a layer, from the purest to no pitch at all.</summary>
internal enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}
