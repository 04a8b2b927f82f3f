/*
 * Exercises reading and writing of named attributes on a zoo object, with and without an item
 * behind it. Writes go through the object and are then checked in the item's own collections:
 * ModifiedAttributes holds new values, RemovedAttributes holds dropped names, and CustomData keeps
 * what was loaded. Reads must combine the three, so a pending change is visible before any save.
 */
using WQZoo;

namespace WildQuarters.Game.Tests.Zoo;

/// <summary>A zoo object keeps what it remembers in its item's custom data, and an object still being placed has none.</summary>
public sealed class ZooObjectAttributeTests : GameTest
{
    [Fact]
    public void AnObjectWithoutAnItemRemembersNothingAndReadsItsDefaults()
    {
        // With no pItemInstance, even calls with save: true must pass quietly and store nothing,
        // so both reads return the default handed in.
        var placing = Add<ZooObject>();

        placing.SetItemAttribute("SD", "full", save: true);
        placing.RemoveItemAttribute("SD", save: true);
        placing.SaveItemAttribute();

        Assert.Equal((7, "none"), (placing.GetItemAttribute("SD", 7), placing.GetItemAttribute("SD", "none")));
    }

    [Fact]
    public void AnEmptyValueClearsNothingAndChangesWaitForTheNextSave()
    {
        var pen = Add<ZooObject>();
        pen.pItemInstance = new ItemInstance { CustomData = new() { ["SD"] = "12", ["Old"] = "x", ["Name"] = "Leafy" } };

        pen.SetItemAttribute("SD", "");
        pen.SetItemAttribute("SD", null);
        pen.SetItemAttribute("Rate", "2.5");
        pen.RemoveItemAttribute("Old");
        pen.RemoveItemAttribute("");

        Assert.Equal((12, 2.5f, "", "Leafy"), (pen.GetItemAttribute("SD", 0), pen.GetItemAttribute("Rate", 0f), pen.GetItemAttribute("Old", ""), pen.GetItemAttribute("Name", "")));
        Assert.Equal(["Old"], pen.pItemInstance.RemovedAttributes);
        Assert.Equal(new Dictionary<string, string> { ["Rate"] = "2.5" }, pen.pItemInstance.ModifiedAttributes);
        Assert.False(pen.pItemInstance.CustomData.ContainsKey("Rate"));
    }
}
