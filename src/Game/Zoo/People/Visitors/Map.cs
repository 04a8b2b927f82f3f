namespace WQZoo.VisitorSystem;

/// <summary>The ways that visitors take between the segments. An area has the number of its segment.</summary>
public sealed class Map : Asset
{
    public Area[] areas = [];

    public bool TryGetNextEntryIndex(int index, out int nextIndex) => TryFollow(areas[index].inConnection, index, out nextIndex);

    public bool TryGetNextExitIndex(int index, out int nextIndex) => TryFollow(areas[index].outConnection, index, out nextIndex);

    /// <summary>True if there are ways at all; while none leads to anything worth seeing, the visitor stays.</summary>
    private static bool TryFollow(int[] ways, int index, out int nextIndex)
    {
        var segments = ZooSegmentManager.pInstance.GetAllZooSegments();
        int[] open = Array.FindAll(ways, way => segments[way].pIsUnLocked && segments[way].GetTotalOccupiedCellCount() > 0);
        nextIndex = open.Length > 0 ? Rand.Pick(open) : index;
        return ways.Length > 0;
    }

    /// <summary>The areas that lie deeper in the zoo from here, and those that lie towards the exit.</summary>
    public sealed class Area
    {
        public string name = "";
        public int[] inConnection = [];
        public int[] outConnection = [];
    }
}
