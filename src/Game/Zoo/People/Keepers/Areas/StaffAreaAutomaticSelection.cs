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

    /// <summary>
    /// An area with animals beats any without; then the greater need wins, then the more animals, then the earlier.
    /// </summary>
    public AreaDetails CalculateStaffArea()
    {
        var cells = ZooSegmentManager.pInstance.GetAllUnlockedZooSegments()
            .SelectMany(segment => segment._HexGrids).SelectMany(grid => grid.pCoordinatesToCellMap.Values);
        return GetAvailableArea([.. cells.SelectMany(ConsiderAllDirections)]).MaxBy(area =>
            area.pAnimals.Count() is > 0 and var animals ? (true, area._Habitats.Sum(FetchPerformanceBasedValue),
                animals) : default)!;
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
