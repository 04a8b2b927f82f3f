/*
 * Translates a keeper's skills and passive abilities into modifiers on the main gate and on the
 * habitats in its working area. The gate gets the whole value, a habitat a part that depends on
 * its size. Modifiers carry the keeper's catalogue item id as their source, and removal goes by
 * that id alone.
 */
using HexTileMap;

namespace WQZoo.Staff;

// What a working keeper does for the gate and the habitats. Each covered cell of a habitat gets its share of the effect.
public sealed partial class StaffManager
{
    private MainGate? pMainGate => m_MainGate.m_Component as MainGate;

    /// <summary>
    /// Gives a habitat once for each of its cells in the area, so callers that loop over it act
    /// once per cell. A null area gives none.
    /// </summary>
    private static IEnumerable<Habitat> HabitatsOn(List<HexCell>? area) =>
        area?.Select(cell => cell.pData).OfType<Habitat>() ?? [];

    private List<ZooAttributeModifier> ModifiersOf(HiredStaffData keeper, int sharedBy)
    {
        var skills =
            from skill in keeper.pStaffSkills
            let worth = m_StaffConfig.GetStaffSkillValue(skill._SkillType, skill._SkillLevel)
            select new ZooAttributeModifier { _Type = skill._SkillType, _ValueType = worth.Type, _Value = worth.Value };
        return
        [
            .. skills.Concat(keeper.pStaffAbilities).Select(whole =>
                new ZooAttributeModifier(whole) { pSourceID = keeper.pCatalogItem.ItemId, _Value = whole._Value / sharedBy }),
        ];
    }

    private void ApplyAttributeModifiers(HiredStaffData keeper)
    {
        if (pMainGate != null)
        {
            ModifiersOf(keeper, 1).ForEach(pMainGate.AddAttributeModifier);
        }

        foreach (var habitat in HabitatsOn(keeper.pWorkingArea))
        {
            ApplyHabitatModifiers(keeper, habitat);
        }
    }

    /// <summary>
    /// The lower bound of 1 keeps a habitat without pieces from causing a division by zero.
    /// </summary>
    private void ApplyHabitatModifiers(HiredStaffData keeper, Habitat habitat) =>
        ModifiersOf(keeper, Math.Max(1, habitat._HexPieces.Count)).ForEach(habitat.AddAttributeModifier);

    private void RemoveAttributeModifiers(HiredStaffData keeper)
    {
        // The previous area is cleared too, or habitats that the keeper has left would keep its
        // effect.
        foreach (var habitat in HabitatsOn(keeper.pPreviousWorkingArea).Concat(HabitatsOn(keeper.pWorkingArea)))
        {
            habitat.RemoveAttributeModifier(keeper.pCatalogItem.ItemId);
        }

        if (pMainGate != null)
        {
            pMainGate.RemoveAttributeModifier(keeper.pCatalogItem.ItemId);
        }
    }

    private void OnHabitatPlacementCompleted(Habitat habitat)
    {
        foreach (var keeper in pActiveStaffDataList)
        {
            // Old modifiers go first, so a habitat that is moved does not keep them outside the
            // area or gain them twice inside it. A shift whose time is up adds nothing new.
            habitat.RemoveAttributeModifier(keeper.pCatalogItem.ItemId);
            if (!keeper.CheckScheduleComplete() && HabitatsOn(keeper.pWorkingArea).Contains(habitat))
            {
                ApplyHabitatModifiers(keeper, habitat);
            }
        }
    }
}
