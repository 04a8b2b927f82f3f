/*
 * Picks attackers and victims using only the three functions it is given, and keeps no state
 * between calls. FindAttack names one pair, for a fight that is played out, while FindVictims
 * lists everyone at once, for when it is skipped.
 */
namespace WQZoo;

/// <summary>Decides who attacks whom among the animals of one habitat.</summary>
internal sealed class PredatorRules<T>(Func<T, bool> isPredator, Func<T, int> rank, Func<T, T, bool> canReach) where T : class
{
    public (T? Predator, T? Prey) FindAttack(List<T> animals)
    {
        var (predator, rival) = FindStrongest(animals.Where(isPredator));
        if (predator == null)
        {
            return (null, null);
        }

        // Prey comes before a rival. A predator of rank 5 that reaches prey of ranks 2 and 4 gets
        // the 2; if it reaches no prey, MinBy gives null and the rival is taken.
        return (predator, animals.Where(animal => !isPredator(animal) && Threatens(predator, animal)).MinBy(rank) ?? rival);
    }

    /// <summary>Everyone whom the strongest predator would get to in the end.</summary>
    public List<T> FindVictims(List<T> animals) =>
        animals.Where(isPredator).MaxBy(rank) is { } top ? animals.FindAll(animal => Threatens(top, animal)) : [];

    /// <summary>
    /// At equal rank prey is threatened but a fellow predator is not, which also keeps a predator
    /// from being its own victim.
    /// </summary>
    private bool Threatens(T predator, T other) =>
        (isPredator(other) ? rank(other) < rank(predator) : rank(other) <= rank(predator)) && canReach(predator, other);

    private (T? Strongest, T? Rival) FindStrongest(IEnumerable<T> predators)
    {
        (T? strongest, T? rival) = (null, null);
        // Predators of ranks 3 and then 5, within reach, give 5 as the strongest and 3 as its
        // rival. One of equal rank is passed over.
        foreach (var next in predators)
        {
            if (strongest == null)
            {
                strongest = next;
            }
            else if (rank(next) != rank(strongest) && canReach(strongest, next))
            {
                (strongest, rival) = rank(next) > rank(strongest) ? (next, strongest) : (strongest, next);
            }
        }

        return (strongest, rival);
    }
}
