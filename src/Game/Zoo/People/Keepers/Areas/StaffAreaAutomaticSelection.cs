using HexTileMap;

namespace WQZoo.Staff;

/// <summary>Finds the area that needs a keeper's skills most, and shows it to the player.</summary>
public sealed class StaffAreaAutomaticSelection(List<HexCell> staffWorkingArea, int staffRange, List<StaffSkill> staffSkill)
{
    private const float FocusSpeed = 0.5f;

    public void ConfirmStaffArea(Action<Vector3, int> onAreaConfirmed)
    {
        var area = CalculateStaffArea();
        SceneObject.FindComponent<CameraController>()!.FocusObject(
            area.pPosition, Vector3.Zero, FocusSpeed, () => onAreaConfirmed(area.pPosition, area._AreaRotation));
    }

    public AreaDetails CalculateStaffArea()
    {
        var cells = ZooSegmentManager.pInstance.GetAllUnlockedZooSegments()
            .SelectMany(segment => segment._HexGrids).SelectMany(grid => grid.pCoordinatesToCellMap.Values);
        return CheckMostNeededArea(GetAvailableArea([.. cells.SelectMany(ConsiderAllDirections)]));
    }

    /// <summary>The distinct habitats on the cells that have a biome, in the order their first cell comes.</summary>
    public static List<Habitat> FetchConsistingHabitats(List<HexCell> cells) =>
        [.. cells.Select(cell => cell.pData).OfType<Habitat>().Where(habitat => habitat.pCurrentBiomeData != null).Distinct()];

    /// <summary>
    /// Scores every area, then lets each challenge the best so far: an area with animals beats any without; then the
    /// greater need wins, then the more animals, then the earlier.
    /// </summary>
    public AreaDetails CheckMostNeededArea(List<AreaDetails> workableAreaDetails)
    {
        workableAreaDetails.ForEach(area => area._TotalAttributeRelativeValue = area._Habitats.Sum(FetchPerformanceBasedValue));
        return workableAreaDetails.Skip(1).Aggregate(workableAreaDetails[0], (winner, challenger) => GetFinalItem(challenger, winner));
    }

    public static AreaDetails GetFinalItem(AreaDetails currItem, AreaDetails finalItem)
    {
        (int challengers, int holders) = (currItem.pAnimals.Count(), finalItem.pAnimals.Count());
        if (challengers == 0 || holders == 0)
        {
            return holders == 0 && challengers > 0 ? currItem : finalItem;
        }

        return currItem._TotalAttributeRelativeValue > finalItem._TotalAttributeRelativeValue
            || (currItem._TotalAttributeRelativeValue == finalItem._TotalAttributeRelativeValue && challengers > holders)
            ? currItem
            : finalItem;
    }

    /// <summary>From 0 to 1, how much a habitat has for a keeper to do.</summary>
    private static float GetAttributeValue(Habitat habitat, ZooAttributeModifierType type) => type switch
    {
        ZooAttributeModifierType.CoinCollection =>
            habitat._Animals.Count == 0 ? 0 : (int)habitat._Animals.Average(animal => animal.pWellness) / 100f,
        ZooAttributeModifierType.FoodStorage => 1 - ((float)habitat.pFoodStore / habitat.m_FoodCapacity),
        ZooAttributeModifierType.Cleanliness => 1 - (habitat.pCleanliness / 100f),
        _ => 0,
    };

    private IEnumerable<AreaDetails> ConsiderAllDirections(HexCell cell) =>
        Enumerable.Range(1, 6).Select(turn => new AreaDetails(cell, 60 * turn, staffRange));

    private List<AreaDetails> GetAvailableArea(List<AreaDetails> all) =>
        all.FindAll(
            area => area._Habitats.Count > 0 && !staffWorkingArea.Contains(area._CenterCell)) is [_, ..] free ? free : all;

    private float FetchPerformanceBasedValue(Habitat habitat) =>
        staffSkill.Sum(skill => GetAttributeValue(habitat, skill._SkillType) * skill._SkillLevel);
}
