/*
 * Answers how one species regards another by comparing identifiers, so two separate components
 * with the same identifier count as one species. OnCreate copies the identifiers out of the three
 * lists, and the queries read those copies, so a later change to a list has no effect on them.
 */
namespace ZERezedAD;

/// <summary>Which species an agent is, and which others it eats, trusts and fears.</summary>
public sealed class AnimalSpecies : Component
{
    public AnimalSpecies[] Food = [];
    public AnimalSpecies[] Ally = [];
    public AnimalSpecies[] Afraid = [];

    /// <summary>Any text that no other species has.</summary>
    [Designer]
    private string mID = "";
    private string[] mFoodIDs = [];
    private string[] mAllyIDs = [];
    private string[] mAfraidIDs = [];

    public string ID => mID;

    public bool IsFood(AnimalSpecies species) => mFoodIDs.Contains(species.mID);

    public bool IsAlly(AnimalSpecies species) => species.mID == mID || mAllyIDs.Contains(species.mID);

    public bool IsAfraid(AnimalSpecies species) => mAfraidIDs.Contains(species.mID);

    public bool IsStrange(AnimalSpecies species) => RelationTo(species) == Relation.Stranger;

    /// <summary>
    /// The first match wins: a species listed as both food and feared is food, and its own kind is
    /// an ally unless it is listed as food.
    /// </summary>
    public Relation RelationTo(AnimalSpecies species) =>
        IsFood(species) ? Relation.Food
        : IsAlly(species) ? Relation.Ally
        : IsAfraid(species) ? Relation.Enemy : Relation.Stranger;

    /// <summary>
    /// Species that copied the old identifier in OnCreate no longer match this one afterwards.
    /// </summary>
    public void NewGUID()
    {
        mID = Guid.NewGuid().ToString();
        Utility.LogInfo($"AnimalSpecies: New GUID \"{mID}\" for \"{Name}\".");
    }

    protected override void OnCreate() => (mFoodIDs, mAllyIDs, mAfraidIDs) = (IDsOf(Food), IDsOf(Ally), IDsOf(Afraid));

    private static string[] IDsOf(AnimalSpecies[] species) => Array.ConvertAll(species, each => each.mID);
}
