/*
 * Maps a relation to its sighting record, with any unlisted relation treated as a stranger. The
 * distance stays as measured at the sighting, while the position follows the seen agent as it
 * moves.
 */
namespace ZERezedAD;

/// <summary>The animal saw another agent for the first time, so far away.</summary>
public abstract record SightingEvent(AnimalControl Animal, float Distance) : AnimalEvent
{
    public static SightingEvent Of(Relation relation, AnimalControl animal, float distance) => relation switch
    {
        Relation.Food => new NewFoodEvent(animal, distance),
        Relation.Ally => new NewAllyEvent(animal, distance),
        Relation.Enemy => new NewEnemyEvent(animal, distance),
        _ => new NewStrangerEvent(animal, distance),
    };

    public override Vector3 GetPosition() => Animal.Transform.Position;

    public override float GetHostDistance(Vector3 hostPosition) => Distance;
}
