/*
 * Reads a definition's body as a SoundRecipe, has Synthesiser render it, and returns one AudioClip
 * definition of the same name.
 */
namespace WildQuarters.Content.Sounds;

/// <summary>Synthesises an audio clip from each definition of the kind "sound".</summary>
internal sealed class SoundGenerator : IGenerator
{
    public string Kind => "sound";

    public IEnumerable<Definition> Generate(string name, MapNode body)
    {
        SoundRecipe recipe = body.As<SoundRecipe>();
        short[] samples;
        try
        {
            samples = new Synthesiser(recipe).Render();
        }
        catch (FormatException mistake)
        {
            // Ties the mistake to its place in the content, as a problem that Problems can
            // collect.
            throw body.Problem(mistake.Message);
        }

        // Speed changes the declared rate, not the samples: 2 gives 44100, so the clip plays in
        // half the time.
        var clip = new MapNode
        {
            { nameof(AudioClip.SampleRate), (int)(Synthesiser.SampleRate * recipe.Speed) },
            { nameof(AudioClip.Samples), Node.Pack<short>(samples) },
        };
        return [new Definition(name, nameof(AudioClip), clip)];
    }
}
