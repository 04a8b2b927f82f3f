/*
 * Gives the animal sight and a gaze. UpdatePassiveAbility reports other enabled animals that are
 * in range, within the field of view and accepted by Host.Encounter, in a list that the next
 * update refills. Separately, an alert command makes Activate turn the head to its position, and
 * Deactivate turns it back. As Sees measures from the head's direction, the gaze also decides what
 * is noticed.
 */
namespace ZERezedAD;

/// <summary>Notices agents in front of the head, and turns the head to whatever the animal is alert to.</summary>
public sealed class VisionAbility : AnimalAbility
{
    /// <summary>Must-seen vision range in meter.</summary>
    public float AbsoluteRange = 10;

    /// <summary>Vision range of moving objects in meter.</summary>
    public float MovingRange = 20;

    /// <summary>Field of view in degree.</summary>
    public float Fov = 100;

    private readonly List<AnimalEvent> mEvents = [];

    public VisionAbility() => Performance = 15;

    public override float EvaluatePerformance(AnimalCommand? command) => command is AlertCommand ? Performance : 0;

    public override void Activate(AnimalCommand? command)
    {
        // The result is ignored on purpose: an unchanged alert must still reach LookAt, so that
        // the head follows its position in each frame.
        MakeWayFor(command);
        if (command is AlertCommand alert)
        {
            base.Activate(alert);
            Host.LookAt(alert.Position);
        }
    }

    public override void Deactivate()
    {
        Host.ResetLookAt();
        base.Deactivate();
    }

    public override List<AnimalEvent> UpdatePassiveAbility(List<AnimalStimulus> stimuli)
    {
        mEvents.Clear();
        foreach (AnimalControl other in AnimalWorld.Singleton.Animals)
        {
            if (other != Host && other.Enabled && Sees(other, out float distance) && Host.Encounter(other))
            {
                Relation relation = Host.Meet(other);
                mEvents.Add(SightingEvent.Of(relation, other, distance));
                Utility.LogInfo(Host.Name + relation switch
                {
                    Relation.Food => " Ability: VisionAbility: New food ",
                    Relation.Ally => " Ability: VisionAbility: New ally ",
                    Relation.Enemy => " Ability: VisionAbility: New enemy ",
                    _ => " Ability: VisionAbility: New stranger ",
                } + other.Name);
            }
        }

        return mEvents;
    }

    private bool Sees(AnimalControl other, out float distance)
    {
        Vector3 offset = Utility.DirectionXZ(Host.Transform.Position, other.Transform.Position);
        distance = offset.Length();
        // Height is left out of both tests. With the default values, an animal 15 metres away is
        // seen only if it moves, and only within 50 degrees to either side of the head's
        // direction.
        return distance < (other.Moving ? MovingRange : AbsoluteRange) && Vector3.Angle(Host.HeadDir.WithY(0), offset) < Fov / 2;
    }
}
