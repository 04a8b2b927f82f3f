/*
 * Binds each default habitat to its inventory item and catalogue entry as soon as the base class
 * has created it, then writes the team's biome onto that item. Default objects without a Habitat
 * are returned as the base made them.
 */
using ZUVoriv.PlayFabServices;

namespace WQZoo;

/// <summary>A segment's room. The habitat that it starts out with gets the biome of the player's team.</summary>
public sealed class ZooRoomManager : RoomManager
{
    protected override SceneObject? CreateDefaultObject(DefaultObjectData defaultObjectData, object? createObject, SceneObject? parentObject)
    {
        var created = base.CreateDefaultObject(defaultObjectData, createObject, parentObject);
        if (created != null && created.TryGetComponent(out Habitat? habitat))
        {
            habitat.pItemInstance = PlayerInfo.Inventory.GetItemByInstanceID(habitat.pUserItemPosition!.UserInventoryCommonID);
            habitat.pCatalogItem = CatalogManager.GetItem(defaultObjectData._ItemID);
            InitializeDefaultProperties(habitat);
        }

        return created;
    }

    private static void InitializeDefaultProperties(Habitat habitat)
    {
        string? chosen = PlayerInfo.GetUserData("Team");
        var team = TitleInfo.Read<List<Team>>(Team.TitleDataKey)?.Find(each => each.name == chosen);
        // The biome is null when no team is chosen or none in the title data bears that name.
        habitat.SetItemAttribute("Biome", team?.biomeID, save: true, (_, _, _, _) =>
        {
            // The answer comes later, when the habitat may be gone, so it is checked again before
            // its simulation is saved.
            if (habitat != null)
            {
                habitat.SaveSimulation(batchCall: false);
            }
        });
    }
}
