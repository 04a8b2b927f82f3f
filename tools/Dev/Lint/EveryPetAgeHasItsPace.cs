using ZUVoriv.Pet;

namespace WildQuarters.Dev.Lint;

/// <summary>
/// A raised pet goes on foot at its age's walk and run speeds, and at no other setting: an age that leaves either at
/// its default of 1 m/s, or gives one of 0 or less, has a pet that trails far behind the keeper or never moves, though
/// everything builds. So every age of every pet type sets both, above 0. Only these two numbers are checked, since
/// they alone set how fast the pet goes; what else the age leaves at its default is the default meant.
/// </summary>
internal sealed class EveryPetAgeHasItsPace : ILintPass
{
    private const string Settings = "PfSanctuaryData";

    private static readonly PetAgeData Unset = new();

    public IEnumerable<string> Check(LintContext context)
    {
        SanctuaryData data = context.Asset<SceneObject>(Settings).GetComponent<SanctuaryData>()
            ?? throw new InvalidDataException($"{Settings} has no pet settings.");
        foreach (SanctuaryPetTypeInfo type in data._PetTypes)
        {
            foreach (PetAgeData age in type._AgeData)
            {
                foreach ((string name, float pace, float unset) in new[]
                {
                    ("_WalkSpeed", age._WalkSpeed, Unset._WalkSpeed),
                    ("_RunSpeed", age._RunSpeed, Unset._RunSpeed),
                })
                {
                    if (pace <= 0 || pace == unset)
                    {
                        string why = pace <= 0 ? "so it never moves" : "the default, which no content replaced";
                        yield return $"The {type._Name} at age {age._Name} has a {name} of {pace}, {why}: "
                            + "give it a walk and a run in its age's row of paces in content/pets/settings.yaml.";
                    }
                }
            }
        }
    }
}
