/*
 * Numbers start at 1, so an EventData whose type was never set matches no member.
 */
namespace WildQuarters.Protocol;

/// <summary>What a bulletin can report.</summary>
public enum BulletinType
{
    REACHED_NEW_ZOO_RANK = 1,
    BOUGHT_ZOO_PASS = 2,
    EARNED_ACHIEVEMENT = 3,
    EXPANDED_ZOO = 4,
    RELEASED_AN_ANIMAL = 5,
    CONTRIBUTED_TO_WORLDVIEW = 6,
    RECEIVED_FOOD = 7,
}
