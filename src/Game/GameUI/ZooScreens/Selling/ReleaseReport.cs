/*
 * Reports released animals twice over: one analytics event for each animal, and one field mission
 * update for each group of the same species and level. Both are drawn from the inventory, the
 * catalogue and the objects still standing in the room, so the report has to run before any of
 * these is cleaned up. It also holds the reader of an animal's saved state, which the hospital and
 * the selling screens share.
 */
using WQZoo.UpdateFieldMission;
using ZUVoriv.Analytics;
using ZUVoriv.PlayFabServices;

namespace WQZoo;

/// <summary>Tells the analytics and the field missions about animals that went back to the wild.</summary>
public static class ReleaseReport
{
    private const int AnimalsReleased = 1;

    /// <summary>Call it while the items are still in the inventory. Whatever is no animal is passed over.</summary>
    public static void UpdateFieldMission(string? roomId, IEnumerable<string> itemInstanceIds)
    {
        var released = new List<(CatalogItem Species, int Level)>();
        foreach (string id in itemInstanceIds)
        {
            if (PlayerInfo.Inventory.GetItemByInstanceID(id) is { } item
                && CatalogManager.GetItem(item.ItemId) is { } species && species.HasCategory(UIZooObjectSell.AnimalCategory))
            {
                // The animal standing in the room knows its current level best; the saved record
                // comes next, and 0 stands for an animal with neither.
                int level = GetPlacedLevel(roomId, id) ?? item.GetAnimalRecord()?.AnimalLevel ?? 0;
                released.Add((species, level));
                AnalyticAgent.LogEvent(
                    AnalyticEvent.ANIMAL_RELEASED,
                    new() { [AnalyticConstants.AnimalID] = species.ItemId, [AnalyticConstants.Level] = level });
            }
        }

        // Gender is dropped from the name: a male and a female of one species at level 3 and
        // another at level 4 give two updates, with counts 2 and 1.
        foreach (var group in released.GroupBy(each => (Name: Utility.GetNameWithoutGender(each.Species.ItemId), each.Level)))
        {
            Report(group.Count(), new UserMissionDetails
            {
                contentType = AnimalsReleased,
                contentName = group.Key.Name,
                contentLevel = group.Key.Level,
                contentTags = group.First().Species.Tags,
            });
        }
    }

    /// <summary>The saved state of an animal, which one that was never placed does not have.</summary>
    public static Animal.SimulationData? GetAnimalRecord(this ItemInstance item) =>
        item.GetAttribute(ItemKeys.SimulationData, "") is { Length: > 0 } text ? Animal.SimulationData.Parse(text) : null;

    /// <summary>
    /// Null without a room, without a matching record in it, or when the record's object is missing
    /// or is no animal; the caller then falls back to the saved level.
    /// </summary>
    private static int? GetPlacedLevel(string? roomId, string itemInstanceId)
    {
        SceneObject? placed = roomId == null
            ? null
            : UserItemPositionList.GetList(roomId)?.Find(record => record.UserInventoryCommonID == itemInstanceId)?.pGameObject;
        return placed != null && placed.GetComponent<Animal>() is { } animal ? animal.pCurrentLevel : null;
    }

    private static void Report(int count, UserMissionDetails details)
    {
        if (UpdateFieldMissionHandler.pInstance != null)
        {
            UpdateFieldMissionHandler.pInstance.UpdateFieldMission(count, WireJson.Write(details), null);
        }
    }
}
