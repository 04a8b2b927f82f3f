/*
 * Turns nearby noise into events for the animal. Each update gathers the other animals within
 * earshot that Host.Encounter accepts, then the noise stimuli within earshot. The returned list is
 * refilled by the next update, so a caller must read it before then.
 */
namespace ZERezedAD;

/// <summary>Notices unknown agents that make a noise, and noises in the world.</summary>
public sealed class HearAbility : AnimalAbility
{
    private readonly List<AnimalEvent> mEvents = [];

    public override List<AnimalEvent> UpdatePassiveAbility(List<AnimalStimulus> stimuli)
    {
        mEvents.Clear();
        foreach (AnimalControl other in AnimalWorld.Singleton.Animals)
        {
            // Encounter comes last, so it is asked only about animals in earshot.
            if (other != Host && Hears(other.Transform.Position, other.NoiseRange, out float distance) && Host.Encounter(other))
            {
                mEvents.Add(new NoiseEvent(other.Transform.Position, distance));
                Utility.LogInfo(Host.Name + " Ability: HearAbility: new noise from " + other.Name);
            }
        }

        foreach (AnimalStimulus stimulus in stimuli)
        {
            if (stimulus is NoiseStimulus noise && Hears(noise.Position, noise.NoiseRange, out float distance))
            {
                mEvents.Add(new NoiseEvent(noise.Position, distance));
                Utility.LogInfo(Host.Name + " Ability: HearAbility: new noise stimulus");
            }
        }

        return mEvents;
    }

    /// <summary>
    /// The comparison is strict, so a source with range 0 is not heard even at distance 0.
    /// </summary>
    private bool Hears(Vector3 source, float range, out float distance) =>
        (distance = Vector3.Distance(Host.Transform.Position, source)) < range;
}
