using HexTileMap;

namespace WQZoo.Staff;

/// <summary>The places of a working area, each of which a keeper visits once before any comes up again.</summary>
public sealed class StaffNavigationData(List<HexCell> cells)
{
    private readonly ShuffleBag<Habitat> mAssignedHabitats = new([.. cells.Select(cell => cell.pData).OfType<Habitat>()]);

    private readonly ShuffleBag<SceneObject> mAssignedOtherHex =
        new([.. cells.Where(cell => cell.pData is not Habitat).Select(cell => cell.pObject).OfType<SceneObject>()]);

    public bool pHabitatAssigned => mAssignedHabitats.Items.Count > 0;

    /// <summary>Once for each of a habitat's cells in the area.</summary>
    public List<Habitat> GetAssignedHabitats() => mAssignedHabitats.Items.FindAll(habitat => habitat != null);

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
