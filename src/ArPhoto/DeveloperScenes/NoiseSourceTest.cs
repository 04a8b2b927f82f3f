namespace ZERezedAD;

/// <summary>For developers: key 1 makes a noise here that every agent hears, and key 2 irritates them.</summary>
public sealed class NoiseSourceTest : Component
{
    private const float NoiseRange = 100;

    /// <summary>Makes a noise in every frame.</summary>
    public bool Continuous;

    protected override void OnUpdate()
    {
        if (Continuous)
        {
            MakeNoise();
        }

        if (DeviceInput.WasKeyReleased(Key.Digit1))
        {
            MakeNoise();
        }
        else if (DeviceInput.WasKeyReleased(Key.Digit2))
        {
            AnimalWorld.Singleton.Animals.ForEach(agent => agent.OnIrritated(Transform.Position, 0));
        }
    }

    private void MakeNoise() =>
        AnimalWorld.Singleton.Animals.ForEach(agent => agent.OnStimulus(new NoiseStimulus(Transform.Position, NoiseRange)));
}
