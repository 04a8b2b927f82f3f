using HexTileMap;

namespace WQZoo.Staff;

/// <summary>The places of a working area, each of which a keeper visits once before any comes up again.</summary>
public sealed class StaffNavigationData
{
    private ShuffleBag<Habitat> mAssignedHabitats = new([]);
    private ShuffleBag<SceneObject> mAssignedOtherHex = new([]);
    private List<StaticBuilding> mStaticBuildings = [];

    /// <summary>A habitat stands once for each of its cells in the area; every other cell stands for its tile.</summary>
    public void Init(List<HexCell>? cells)
    {
        cells ??= [];
        mAssignedHabitats = new([.. cells.Select(cell => cell.pData).OfType<Habitat>()]);
        mAssignedOtherHex =
            new([.. cells.Where(cell => cell.pData is not Habitat).Select(cell => cell.pObject).OfType<SceneObject>()]);
    }

    /// <summary>The service buildings that a strolling keeper walks between: all but the main gate, found once.</summary>
    public void InitStaticBuildingArea()
    {
        if (mStaticBuildings.Count == 0)
        {
            mStaticBuildings = [.. SceneObject.FindComponents<StaticBuilding>().Where(each => each is not MainGate)];
        }
    }

    /// <summary>One of the service buildings, leaving out <paramref name="other"/>; null when there is none left.</summary>
    public StaticBuilding? GetRandomStaticBuilding(StaticBuilding? other = null)
    {
        List<StaticBuilding> choice = mStaticBuildings.FindAll(each => each != null && each != other);
        return choice.Count > 0 ? choice.Random() : null;
    }

    public bool pHabitatAssigned => mAssignedHabitats.Items.Count > 0;

    /// <summary>Once for each of a habitat's cells in the area.</summary>
    public List<Habitat> GetAssignedHabitats() => mAssignedHabitats.Items.FindAll(habitat => habitat != null);

    /// <summary>The animals of <see cref="GetAssignedHabitats"/>, habitat by habitat, added to <paramref name="into"/>.</summary>
    public void AddAssignedAnimals(List<Animal> into)
    {
        foreach (Habitat habitat in mAssignedHabitats.Items)
        {
            if (habitat != null)
            {
                into.AddRange(habitat._Animals);
            }
        }
    }

    public Habitat? GetRandomHabitat() => mAssignedHabitats.Draw();

    public SceneObject? GetRandomHex() => mAssignedOtherHex.Draw();

    private sealed class ShuffleBag<T>(List<T> items) where T : class
    {
        private int mUndrawn;

        /// <summary>Those not yet drawn come first.</summary>
        public List<T> Items => items;

        public T? Draw()
        {
            if (items.Count == 0)
            {
                return null;
            }

            mUndrawn = mUndrawn > 0 ? mUndrawn : items.Count;
            int index = Rand.Range(0, mUndrawn--);
            var drawn = items[index];
            items.RemoveAt(index);
            items.Add(drawn);
            return drawn;
        }
    }
}
