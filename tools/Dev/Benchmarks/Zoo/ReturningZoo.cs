using WildQuarters.Dev.Driving;
using WQZoo;

namespace WildQuarters.Dev.Benchmarks.Zoo;

/// <summary>
/// A zoo that its player comes back to after days away: many of its animals, left without food, a clean pen or comfort,
/// have fallen sick, their bubbles and the warnings about them are up, and the hospital takes in as many as the player
/// sends. The keepers at work keep a zoo's animals well through days away, so the neglect is set rather than waited for.
/// </summary>
internal static class ReturningZoo
{
    /// <summary>The patients that the returning player sends to the hospital.</summary>
    public const int Patients = 6;

    /// <summary>The animals left without food, a clean pen or comfort while the player was away.</summary>
    public const int Neglected = 40;

    /// <summary>Empties the needs of so many animals, as days without care do, so that they fall sick.</summary>
    public static void Neglect(int animals)
    {
        foreach (Animal animal in Animal.pAll.Take(animals).ToList())
        {
            (animal.pHunger, animal.pCleanliness, animal.pComfort) = (0, 0, 0);
        }
    }

    /// <summary>Sends the sick animals to the hospital, as the player's answer to each warning does, up to so many.</summary>
    public static void SendToHospital(int most)
    {
        foreach (Animal animal in Animal.pAll.Where(animal => animal.IsSick && !animal.IsHospitalized()).Take(most).ToList())
        {
            animal.MoveToHospital();
        }
    }

    /// <summary>Whole frames of the zoo as the player finds it, with the hospital's patients sent there first.</summary>
    public static IEnumerable<(string, double)> MeasureFrames(ZooUnderTest zoo)
    {
        Neglect(Neglected);
        SendToHospital(Patients);
        return zoo.MeasureFrames().Concat(Count());
    }

    /// <summary>What the player came back to: the sick animals, those in the hospital, and the bubbles shown.</summary>
    public static IEnumerable<(string, double)> Count()
    {
        yield return ("sick-animals", Animal.pAll.Count(animal => animal.IsSick));
        yield return ("hospital-patients", Hospital.pInstance?.pAnimalInfos.Count ?? 0);
        yield return ("bubbles-shown", SceneObject.FindComponents<UIZooObjectBubble>()
            .Where(layer => layer.pVisible)
            .Sum(layer => layer.SceneObject.GetComponentsInChildren<Transform>()
                .Count(each => each.SceneObject.Name.StartsWith("PfBubble", StringComparison.Ordinal))));
        yield return ("dialog-shown", new Target("PfUIGenericDB").FindVisible() is null ? 0 : 1);
    }
}
