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
        list.Populate([habitat]);
        Step();

        list.GetComponentsInChildren<UIToggleButton>(includeInactive: true).Single(row => ReferenceEquals(row.pData, habitat)).pChecked = true;

        Assert.Equal(accepted, list._BtnAccept!.pState == WidgetState.INTERACTIVE);
    }
}
