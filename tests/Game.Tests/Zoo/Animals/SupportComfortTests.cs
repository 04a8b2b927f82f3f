/*
 * Follows one water tower through its link to a pen: waiting, in service, changed to another
 * setting and unlinked. After each step the zebra's comfort is compared with the value it had
 * before the link.
 */
using WQZoo;
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Game.Tests.Zoo.Animals;

/// <summary>A zebra's comfort from the water tower linked to its pen, by the tower's setting.</summary>
public sealed class SupportComfortTests : AnimalTest
{
    private const string Tower = "WaterTower";

    [Fact]
    public void ANewSettingMovesTheComfortOfServedPensOnlyAndUnlinkingTakesBackTheCurrentOne()
    {
        Pen.pUserItemPosition = new UserItemPosition { UserItemPositionID = 2 };
        Animal zebra = Adopt();
        var tower = Add<SupportStructure>(Tower);
        (tower.pItemInstance, tower.pCatalogItem, tower.pUserItemPosition) =
            (Give(Tower), CatalogManager.GetItem(Tower), new UserItemPosition { UserItemPositionID = 1 });
        // The species' comfort values for this tower, indexed by output state: state 1 adds
        // values[1], state 2 adds values[2].
        int[] values = [.. zebra.pComfortRelation.Single(relation => relation._ID == Tower)._Values];
        int before = zebra.pComfort;

        // Still waiting: the setting changes nothing yet.
        tower.Link(Pen, 60, save: false);
        tower.StartHabitatEvent(Pen, 60);
        tower.SetOutputState(1);
        Assert.Equal(before, zebra.pComfort);

        // Ends the wait, and the setting chosen meanwhile now takes effect.
        tower.SpeedupLink(Pen);
        Settle();
        Assert.Equal(before + values[1], zebra.pComfort);

        // Setting the same state twice must not add its value twice, and values[2] must replace
        // values[1], not stack on it.
        tower.SetOutputState(2);
        tower.SetOutputState(2);
        Settle();
        Assert.Equal(before + values[2], zebra.pComfort);

        tower.UnLink(Pen, save: true);
        Settle();
        Assert.Equal(before, zebra.pComfort);
        // Unlinking leaves the tower's own setting stored.
        Assert.Equal("2", Stored(tower.pItemInstance!).CustomData[ZooConfig.GetKeyData("OutputState")]);
    }

    /// <summary>
    /// Reads the backend's record of the item, so the check covers what was saved and not just the
    /// local object.
    /// </summary>
    private ItemInstance Stored(ItemInstance item) => OnServer(player => player.Inventory.Get(item.ItemInstanceId));
}
