using WQZoo;
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Game.Tests.Zoo;

/// <summary>What a zoo object being moved shows: whether it may go back into storage, and the tint of its spot, afresh at each move.</summary>
public sealed class ZooObjectPlacementTests : GameTest
{
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, true)]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    public void AnObjectMayBeStoredWhenItStandsInTheZooOrBelongsToNoItem(bool placed, bool owned, bool storable)
    {
        var pen = Add<ZooObject>();
        pen.pUserItemPosition = placed ? new UserItemPosition { UserItemPositionID = 1 } : null;
        pen.pItemInstance = owned ? new ItemInstance { ItemId = "Pen" } : null;

        Assert.Equal(storable, pen.CanStore());
    }

    [Fact]
    public void TheSpotIsTintedGoodOrBadOnlyWhenThatChangesAndTheUsualTintComesBack()
    {
        var holder = SceneObject.Create<Transform>("Pen");
        var clickable = holder.AddComponent<ObjectClickable>();
        var usual = clickable._HighlightMaterial = new Material();
        var pen = holder.AddComponent<ZooObject>();
        (pen._ValidPositionMaterial, pen._InvalidPositionMaterial) = (new Material(), new Material());

        // The first tint of a move shows whichever it is; after that only a change shows.
        pen.Highlight(false);
        Assert.Same(pen._InvalidPositionMaterial, clickable._HighlightMaterial);
        pen.Highlight(true);
        Assert.Same(pen._ValidPositionMaterial, clickable._HighlightMaterial);
        clickable._HighlightMaterial = usual;
        pen.Highlight(true);
        Assert.Same(usual, clickable._HighlightMaterial);
        pen.Highlight(false);
        Assert.Same(pen._InvalidPositionMaterial, clickable._HighlightMaterial);

        pen.UnHighlight();
        Assert.Same(usual, clickable._HighlightMaterial);
        pen.Highlight(false);
        Assert.Same(pen._InvalidPositionMaterial, clickable._HighlightMaterial);
        pen.SetHighlight(pen._ValidPositionMaterial);
        pen.SetHighlight(null);
        Assert.Same(usual, clickable._HighlightMaterial);
    }
}
