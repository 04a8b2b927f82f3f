/*
 * Checks how buildings link to neighbours on a small grid: who may link, what breaks a link, what
 * the pipes show and when a linked pen is served. Stand puts a building on its cells and Owned
 * gives it the item and position that a link needs; only then can Link succeed. Links are made
 * with save off, so all of it happens in the game. Post is a bare building that notes which
 * partner left it and with how much wait. For the waits the server's clock is moved, and frames
 * let the machine notice.
 */
using HexTileMap;
using WQZoo;
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Game.Tests.Zoo.Buildings;

/// <summary>Buildings that link to their neighbours, as a support structure links to the habitats beside it.</summary>
public sealed class LinkTests : GroundTest
{
    [Fact]
    public void ABuildingLinksOnceToEachNeighbourAndAMoveAwayBreaksItsNeighboursLinkAndTellsIt()
    {
        var post = Owned(Stand<Post>(new HexCoords(0, 0)), 1);
        var near = Owned(Stand<Post>(new HexCoords(1, 0)), 2);
        // It stands beside the post but has no item or position, so it can be neither linked nor
        // unlinked.
        var unplaced = Stand<Post>(new HexCoords(0, -1));

        Assert.True(post.Link(near, 10, save: false));
        // The refused second link must not replace the wait of the first, which is why the
        // neighbour later hears 10 and not 5.
        Assert.False(post.Link(near, 5, save: false));
        Assert.False(post.Link(unplaced, 5, save: false));
        Assert.False(post.UnLink(unplaced, save: false));
        Assert.Single(post.pZooObjectLinkData!.Items);

        // A neighbour still beside it keeps its link.
        post.UpdateItemLinks();
        Assert.Empty(near.Told);

        // The cells decide who is a neighbour, so the move is made by changing their data; the
        // building's own transform stays where it was.
        Grid.FindCellAt(new HexCoords(1, 0))!.pData = null;
        Grid.FindCellAt(new HexCoords(5, 0))!.pData = near;

        // The one that moved breaks the links that its old neighbours had to it.
        near.UpdateItemLinks();
        Assert.Equal(["Post 10"], near.Told);
        Assert.Empty(post.pZooObjectLinkData.Items);
    }

    [Fact]
    public void UnlinkingTellsThePartnerHowLongItStillHadToWait()
    {
        var post = Owned(Stand<Post>(new HexCoords(0, 0)), 1);
        var near = Owned(Stand<Post>(new HexCoords(1, 0)), 2);
        post.Link(near, 30, save: false);

        Assert.True(post.UnLink(near, save: false));
        // The second attempt finds no link and must not tell the partner again: one message is
        // expected in all.
        Assert.False(post.UnLink(near, save: false));
        Assert.Equal(["Post 30"], near.Told);
    }

    [Fact]
    public void TheConnectorsShowTheCurrentSettingTowardsEachCellOfALinkedPen()
    {
        var post = Owned(Stand<Post>(new HexCoords(2, 0)), 1);
        // The pen covers two cells beside the post, to the offsets 1,0 and 1,-1, so one link must
        // light two pipes. The third offset, -1,0, has no pen and stays dark.
        var pen = Owned(Stand<Post>(new(3, 0), new(3, -1)), 2);
        var pipes = Add<LinkConnections>("Pipes", post.Transform);
        HexCoords[] offsets = [new(1, 0), new(1, -1), new(-1, 0)];
        pipes._StatesLinks = [.. offsets.Select(offset => new StatesLink
        {
            _CoordOffset = offset,
            _Connections = [.. Enumerable.Range(0, 3).Select(state => new SceneObject($"{offset} {state}"))],
        })];
        post.Link(pen, 0, save: false);

        // Setting 2 shows the third connection in each linked direction; changing to 0 must also
        // hide the one shown before.
        pipes.ShowLinks(post, 2);
        Assert.Equal(["1,0:2", "1,-1:2"], Shown(pipes));

        pipes.ShowLinks(post, 0);
        Assert.Equal(["1,0:0", "1,-1:0"], Shown(pipes));

        // A setting beyond the pipes' shows none of them.
        pipes._StatesLinks[0].Show(3);
        Assert.Equal(["1,-1:0"], Shown(pipes));

        pipes.DisableAllConnections();
        Assert.Empty(Shown(pipes));
    }

    [Fact]
    public void ALinkedPenIsServedOnlyOnceItsWaitIsOverOrSpedUp()
    {
        var machine = Owned(Stand<SupportStructure>(new HexCoords(2, 0)), 1);
        Habitat pen = Owned(Stand<Habitat>(new HexCoords(3, 0)), 2), other = Owned(Stand<Habitat>(new HexCoords(1, 0)), 3);
        foreach (var linked in new[] { pen, other })
        {
            machine.Link(linked, 15, save: false);
            machine.StartHabitatEvent(linked, 15);
        }

        // One second short of the wait of 15, neither pen is served. The speed-up then ends the
        // wait of one pen only, the second in the list of links.
        Pass(14);
        Assert.Equal((false, false), (machine.IsServing(pen), machine.IsServing(other)));
        machine.SpeedupLink(other);
        Assert.Equal((false, true, 0), (machine.IsServing(pen), machine.IsServing(other), machine.pZooObjectLinkData!.Items[1].TimeLeft));

        // Sixteen seconds in all, past the wait of 15.
        Pass(2);
        Assert.True(machine.IsServing(pen));

        // A pen unlinked before its wait is over is never served.
        machine.Link(pen, 0, save: false);
        machine.UnLink(pen, save: false);
        machine.Link(pen, 10, save: false);
        machine.StartHabitatEvent(pen, 10);
        machine.UnLink(pen, save: false);
        // Twelve seconds exceed the wait of 10, so a wait that outlived its link would have ended
        // by now and served the pen.
        Pass(12);
        Assert.False(machine.IsServing(pen));

        // Nor is its next link served by the wait of the one before.
        machine.Link(pen, 10, save: false);
        machine.StartHabitatEvent(pen, 10);
        machine.UnLink(pen, save: false);
        machine.Link(pen, 100, save: false);
        Pass(12);
        // No event was started for the new link, so its 100 stays as it was given. The old wait of
        // 10 running out would have set it to 0.
        Assert.Equal(100, machine.pZooObjectLinkData.Items.Single(link => link.pBuilding == pen).TimeLeft);
    }

    /// <summary>The waits count by the server's clock.</summary>
    private void Pass(int seconds)
    {
        // The clock jumps at once, but the waits are looked at as frames run, so two are stepped.
        ServerTime.AddOffsetTime(seconds);
        Step(2);
    }

    /// <summary>
    /// Lists each active connection as its offset and then its setting, so "1,0:2" is the third
    /// connection towards 1,0.
    /// </summary>
    private static List<string> Shown(LinkConnections pipes) =>
    [
        .. pipes._StatesLinks.SelectMany(link => link._Connections.Index()
            .Where(each => each.Item.ActiveSelf).Select(each => $"{link._CoordOffset.Q},{link._CoordOffset.R}:{each.Index}")),
    ];

    /// <summary>
    /// Positions must differ between buildings in a test, since links are kept between items that
    /// have a place in the zoo.
    /// </summary>
    private static T Owned<T>(T building, int position) where T : Building
    {
        (building.pItemInstance, building.pUserItemPosition) = (new ItemInstance(), new UserItemPosition { UserItemPositionID = position });
        return building;
    }

    private sealed class Post : Building
    {
        public List<string> Told { get; } = [];

        /// <summary>
        /// Rounded, because the clock runs on a little between the linking and the unlinking.
        /// </summary>
        public override void OnItemLinkRemoved(Building building, double timeLeft) =>
            Told.Add($"{building.Name} {Math.Round(timeLeft)}");
    }
}
