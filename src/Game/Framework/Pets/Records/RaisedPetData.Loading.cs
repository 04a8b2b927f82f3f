/*
 * Rebuilds a loaded pet's working fields from its text attributes and growth state, with a default
 * for each attribute that is missing.
 */
using ZUVoriv.Core;

namespace ZUVoriv.Pet;

/// <summary>Fills what only the device keeps of a record that came from the server.</summary>
public sealed partial class RaisedPetData
{
    public static void ResolvePetArray(List<RaisedPetData>? parray, bool isactive) =>
        parray?.ForEach(pet => pet.ResolveLoadedData(isactive));

    public void ResolveLoadedData(bool isactive)
    {
        pIsActive = isactive;
        // A missing or unreadable date counts as the current server time.
        pHatchEndTime = TryReadDate(FindAttrData("HatchTime")?.Value, out DateTime hatch) ? hatch : ServerTime.pCurrentTime;
        pPriority = StringUtil.Parse(FindAttrData("Priority")?.Value, 0);
        // Entries are merged into pFoodEffect, which is not cleared first.
        if (FindAttrData("FoodEffect")?.Value is { } food)
        {
            SplitFoodEffect(food, "|", "=");
        }

        pIsSleeping = false;
        pRank = 1;
        pIncubatorID = StringUtil.Parse(FindAttrData("IncubatorID")?.Value, 0);
        pIsNameCustomized = StringUtil.Parse(FindAttrData("NameCustomized")?.Value, false);
        SetState(FindStateByName(GrowthState?.Name));
        // Checked after SetState, so an unknown growth state is logged and loading goes on.
        if (pStage == RaisedPetStage.NONE)
        {
            Log.Error("pet state is bad = " + GrowthState?.Name);
        }
    }
}
