using HexTileMap;

namespace WQZoo.Staff;

/// <summary>A working area that a keeper might be given.</summary>
public sealed class AreaDetails
{
    private const int Step = 60;
    private const int CellsPerTurn = 6;

    public AreaDetails(HexCell centre, int rotation, int range)
    {
        (_CenterCell, _AreaRotation) = (centre, rotation);
        _WorkableArea = HexUtility.GetSelectedHexCells(centre, rotation, range);
        _Habitats = StaffAreaAutomaticSelection.FetchConsistingHabitats(_WorkableArea);
    }

    /// <summary>How much the area's habitats need the keeper's skills; set when areas are compared.</summary>
    public float _TotalAttributeRelativeValue { get; set; }

    public HexCell _CenterCell { get; }

    /// <summary>In degrees.</summary>
    public int _AreaRotation { get; }

    public List<HexCell> _WorkableArea { get; }
    public List<Habitat> _Habitats { get; }
    public Vector3 pPosition => _CenterCell.pObject!.Transform.Position;
    public IEnumerable<Animal> pAnimals => _Habitats.SelectMany(habitat => habitat._Animals);

    /// <summary>The rotation after this one. An area with an outer ring takes more than one turn to come round.</summary>
    public static int SetAreaRotation(int rotation, int range) =>
        (rotation % (360 * Math.Max(1, (range + CellsPerTurn - 1) / CellsPerTurn))) + Step;
}
