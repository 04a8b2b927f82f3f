/*
 * Covers a zoo object's two kinds of memory: attributes in its item's custom data, and the state
 * chosen from its catalogue item by a UserItemState record. The state test sets up a catalogue of
 * three linked states, listens to OnStateChanged, passes records to SetState in turn, then
 * compares both the events and the states finally held. The catalogue item and placement must be
 * set before SetState is called.
 */
using WQZoo;
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Game.Tests.Zoo;

/// <summary>
/// A zoo object keeps what it remembers in its item's custom data, and an object still being placed has none; its state is
/// the catalogue's state that its saved record names.
/// </summary>
public sealed class ZooObjectTests : GameTest
{
    [Fact]
    public void AnObjectWithoutAnItemRemembersNothingAndReadsItsDefaults()
    {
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

        // Empty and null are both ignored as values, so "SD" still reads 12 and is absent from
        // ModifiedAttributes. The type of the default picks the type of the read: 0 gives the int
        // 12, 0f gives 2.5.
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

    /// <summary>Rows: the saved state names passed in turn ("=" passes the record held again), and what is heard and held.</summary>
    [Theory]
    [InlineData(true, "Level2", "-/Level2", "Level2>Level3")]
    [InlineData(true, "Level3", "-/Level3", "Level3>")]
    [InlineData(true, "Gone", "-/-", "Level1>Level2")]
    [InlineData(true, "Level1 Level1", "-/Level1 Level1/Level1", "Level1>Level2")]
    [InlineData(true, "Level1 =", "-/Level1", "Level1>Level2")]
    [InlineData(true, "Level1 Level2", "-/Level1 Level1/Level2", "Level2>Level3")]
    [InlineData(true, "Level2 Level3", "-/Level2 Level2/Level3", "Level3>")]
    [InlineData(false, "Level2", "", "-")]
    public void AnObjectTakesTheStateItsRecordNamesAndTellsOfEachFreshRecord(bool placed, string saved, string heard, string held)
    {
        var pen = Add<ZooObject>();
        pen.pCatalogItem = new CatalogItem
        {
            ItemStates = [new() { Name = "Level1", Endstate = "Level2" }, new() { Name = "Level2", Endstate = "Level3" }, new() { Name = "Level3" }],
        };
        // Without a placement record SetState has no effect: no event is raised and pItemState
        // stays null.
        pen.pUserItemPosition = placed ? new UserItemPosition() : null;
        List<string> told = [];
        // For "Gone" the event carries null as the new state, shown as "-", although the object
        // then holds Level1, the first in the catalogue.
        pen.OnStateChanged += (before, now) => told.Add($"{before?.Name ?? "-"}/{now?.Name ?? "-"}");

        foreach (string name in saved.Split(' '))
        {
            // The "=" hands back the very same record, which raises no second event; a new record
            // with the same name does, giving "Level1/Level1".
            pen.SetState(name == "=" ? pen.pUserItemState : new UserItemState { Name = name });
        }

        Assert.Equal(heard, string.Join(' ', told));
        Assert.Equal(held, pen.pItemState == null ? "-" : $"{pen.pItemState.Name}>{pen.pNextItemState?.Name}");
    }
}
