namespace WildQuarters.Engine;

/// <summary>
/// The one living copy of a component type that the game reaches from anywhere. It is kept in the world, so each world
/// starts without one; a destroyed copy reads as null, whether or not it let go of its place.
/// </summary>
public static class OneInstance<T> where T : Component
{
    public static T? Current => Own.Held;

    private static Slot Own => World.Current.Get<Slot>();

    /// <summary>
    /// The first copy to start takes the place, and its object outlives the level when asked. A later copy, while the
    /// first lives, destroys its own object and is told no.
    /// </summary>
    public static bool Claim(T candidate, bool keepAcrossLevels = false)
    {
        if (Own.Held != null && !ReferenceEquals(Own.Held, candidate))
        {
            EngineObject.Destroy(candidate.SceneObject);
            return false;
        }

        Take(candidate, keepAcrossLevels);
        return true;
    }

    /// <summary>Takes the place only while nobody living holds it; a later copy is left alive, but unknown.</summary>
    public static bool TakeIfFree(T candidate)
    {
        if (Own.Held != null && !ReferenceEquals(Own.Held, candidate))
        {
            return false;
        }

        Own.Held = candidate;
        return true;
    }

    /// <summary>The newest copy takes the place; the one it replaces goes, with its object.</summary>
    public static void Replace(T candidate, bool keepAcrossLevels = false)
    {
        if (Own.Held != null && !ReferenceEquals(Own.Held, candidate))
        {
            EngineObject.Destroy(Own.Held.SceneObject);
        }

        Take(candidate, keepAcrossLevels);
    }

    /// <summary>Takes the place without a look at who held it.</summary>
    public static void Take(T candidate, bool keepAcrossLevels = false)
    {
        Own.Held = candidate;
        if (keepAcrossLevels)
        {
            EngineObject.KeepAcrossLevels(candidate.SceneObject);
        }
    }

    /// <summary>Empties the place, but only for the copy that holds it; says whether it did.</summary>
    public static bool Release(T leaving)
    {
        if (!ReferenceEquals(Own.Held, leaving))
        {
            return false;
        }

        Own.Held = null;
        return true;
    }

    private sealed class Slot : WorldSystem
    {
        public T? Held { get; set; }
    }
}
