using WQZoo;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.ZooScreens;

/// <summary>A support structure takes a habitat whose size its free link slots can hold, down to the last slot.</summary>
public sealed class HabitatLinkFitTests : ZooScreenTest
{
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    public void AHabitatCanBeLinkedOnlyWhenItsSizeFitsTheFreeSlots(int slotsBeyondItsSize, bool accepted)
    {
        var card = Open<UISupportStructureCardInfo>();
        var habitat = Own<Habitat>("Pen");
        Step();
        UIHabitatLinkMenu list = card._NeighborHabitats;
        list._FreeSpaceAvailable = habitat.pSize + slotsBeyondItsSize;
        list.pVisible = true;

        // What a choice before this one left is cleared: nothing can be accepted until a habitat is picked.
        list._BtnAccept!.pState = WidgetState.INTERACTIVE;
        list._TxtStatus!.pText = "left over";
        list.Populate([habitat]);
        Step();
        UIToggleButton row = list.GetComponentsInChildren<UIToggleButton>(includeInactive: true).Single(row => ReferenceEquals(row.pData, habitat));
        Assert.Equal((false, ""), (list._BtnAccept.pState == WidgetState.INTERACTIVE, list._TxtStatus.pText));
        Assert.Equal(("Pen", $"{habitat.pHabitatName}\nSize:{habitat.pSize}"), (row.Name, row.pText));

        row.pChecked = true;

        Assert.Equal(accepted, list._BtnAccept.pState == WidgetState.INTERACTIVE);
        Assert.Equal(accepted ? "" : "This habitat is too big. Upgrade first!", list._TxtStatus.pText);
    }
}
