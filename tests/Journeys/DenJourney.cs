using WildQuarters.Driver;
using WildQuarters.Engine;

namespace WildQuarters.Journeys;

/// <summary>The keeper's den: furnished on the first visit, rearranged, kept across a restart and a server that stops.</summary>
public sealed class DenJourney : IDisposable
{
    private const string Pieces = "$Room.RoomManager.pPlacedObjects.Count";
    private const string Saved = "'Your den is saved.'";
    private readonly Player mPlayer = new(new PlayerOptions { HasWindow = true });

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void TheDenIsFurnishedRearrangedAndKeptWithABoughtLampAndARugPutAway()
    {
        mPlayer.ArriveAsNewPlayer();

        // The lamp is bought through the server, as the store would, once the purse can know the player.
        mPlayer.LoadWebRecord();
        int tickets = mPlayer.FillPurse(100);
        mPlayer.BuyFromStore(Purchases.DenShop, 22005);
        mPlayer.AwaitPurseCoins(tickets + 75);
        EnterDen(firstVisit: true);

        // A chair, a rug, a table with a pot on it, and an aquarium.
        mPlayer.WaitUntil(Pieces, 5, 60);
        mPlayer.See("'Your den is ready.'", 60);
        Assert.False(mPlayer.Sees(Saved), "The den said it was saved before anything changed.");
        Assert.StartsWith("DenTable", mPlayer.Get($"$DenPot*.{nameof(Transform)}.{nameof(Transform.Parent)}.{nameof(Transform.Parent.SceneObject)}.{nameof(Transform.Parent.SceneObject.Name)}"));

        mPlayer.Click("DenChair*");
        mPlayer.Click("BtnRight");
        mPlayer.See(Saved);

        // The table is moved and turned with the pot on it, which goes with it.
        mPlayer.Click("DenTable*");
        mPlayer.Click("BtnLeft");
        mPlayer.Click("BtnTurn");
        mPlayer.See(Saved);

        // A drag takes the chair over the floor; dragged into the table, it stops short of it.
        mPlayer.Do("drag DenChair* @-3.5,0,-2");
        Assert.Equal(-3.5f, mPlayer.PositionOf("DenChair*").X, 1);
        Assert.Equal(-2f, mPlayer.PositionOf("DenChair*").Z, 1);
        mPlayer.Do("drag DenChair* DenTable*");
        mPlayer.See(Saved);
        float apart = System.Numerics.Vector3.Distance(mPlayer.PositionOf("DenChair*"), mPlayer.PositionOf("DenTable*"));
        Assert.True(apart > 1, $"The chair was dragged to {apart} m from the table's middle, into it.");
        float chairX = mPlayer.PositionOf("DenChair*").X;

        // The bought lamp is placed from the den's list, after a walk out to the yard and back.
        LeaveAndEnterDen();
        mPlayer.Click("Owned/'Reading Lamp x1'");
        // The lamp was all there was to place: the empty list says where more comes from.
        mPlayer.See("TxtNoFurniture");
        mPlayer.See(Saved);

        // It comes in where there is room for it, and goes off to the open floor on the right, out of the rug's way.
        Assert.True(mPlayer.Get<float>($"$DenLamp*.{nameof(Transform)}.{nameof(Transform.Position)}.{nameof(Transform.Position.Y)}") < 0.01f, "The lamp was placed off the floor.");
        for (int step = 0; step < 6; step++)
        {
            mPlayer.Click("BtnRight");
        }

        mPlayer.See(Saved);
        Assert.Equal(2.5f, mPlayer.PositionOf("DenLamp*").X, 1);

        mPlayer.Click("DenRug*");
        mPlayer.Click("BtnTakeBack");
        mPlayer.See(Saved);
        mPlayer.See("Owned/'Round Rug x1'");
        Assert.False(mPlayer.Sees("TxtNoFurniture"), "The hint for an empty list goes once a piece is listed.");

        // Moves made while the server is away wait for it, and go once it is back.
        mPlayer.Do("server stop");
        mPlayer.Click("DenChair*");
        mPlayer.Click("BtnForward");
        mPlayer.See("'The den could not be saved just now. It will try again.'");
        mPlayer.Do("server start");
        mPlayer.See(Saved, 60);
        if (mPlayer.CanClick("PfUIGenericDB/BtnOK"))
            mPlayer.Click("PfUIGenericDB/BtnOK");
        float chairZ = mPlayer.PositionOf("DenChair*").Z;

        mPlayer.Restart();
        mPlayer.WaitForZoo();
        EnterDen();
        mPlayer.See("'Your den is as you left it.'", 60);
        Assert.Equal(5, mPlayer.Get<int>(Pieces));
        Assert.False(mPlayer.Sees("DenRug*"));
        Assert.Equal(chairX, mPlayer.PositionOf("DenChair*").X, 2);
        Assert.Equal(chairZ, mPlayer.PositionOf("DenChair*").Z, 2);
        mPlayer.See("Owned/'Round Rug x1'");
        Assert.False(mPlayer.Sees("Owned/'Reading Lamp x1'"));
        Assert.StartsWith("DenTable", mPlayer.Get($"$DenPot*.{nameof(Transform)}.{nameof(Transform.Parent)}.{nameof(Transform.Parent.SceneObject)}.{nameof(Transform.Parent.SceneObject.Name)}"));
        System.Numerics.Vector3 onTable = Keeper.ParseVector(mPlayer.Get($"$DenPot*.{nameof(Transform)}.{nameof(Transform.LocalPosition)}"));
        Assert.True(
            System.Numerics.Vector3.Distance(onTable, new(0.3f, 0.85f, 0)) < 0.01f, $"The pot stands at {onTable} on the table, not on its spot.");

        // A second rug comes in beside the first, never on it, where the two would flicker through each other.
        mPlayer.LoadWebRecord();
        mPlayer.FillPurse(100);
        mPlayer.BuyFromStore(Purchases.DenShop, 22002);
        LeaveAndEnterDen();
        mPlayer.Click("Owned/'Round Rug x2'");
        mPlayer.See(Saved);
        mPlayer.Click("Owned/'Round Rug x1'");
        mPlayer.See(Saved);
        System.Numerics.Vector3[] rugs = [.. Enumerable.Range(0, mPlayer.Get<int>(Pieces))
            .Where(piece => mPlayer.Get($"$Room.RoomManager.pPlacedObjects[{piece}].Name").StartsWith("DenRug", StringComparison.Ordinal))
            .Select(piece => Keeper.ParseVector(mPlayer.Get($"$Room.RoomManager.pPlacedObjects[{piece}].Transform.Position")))];
        Assert.Equal(2, rugs.Length);
        float across = MathF.Max(MathF.Abs(rugs[0].X - rugs[1].X), MathF.Abs(rugs[0].Z - rugs[1].Z));
        Assert.True(across >= 2.7f, $"The new rug lies {across} m from the old one, over it.");
    }

    /// <summary>Goes into the den; on the first visit to the lodge the owlet that comes is named first.</summary>
    private void EnterDen(bool firstVisit = false)
    {
        if (firstVisit)
        {
            mPlayer.WelcomeThePet("Hoot");
        }
        else
        {
            mPlayer.OpenLodge();
        }

        mPlayer.Click("DenDoor");
        mPlayer.AwaitLevel("LodgeDenRoom", 60);
        mPlayer.SeeGone("PfUILoadScreen");
    }

    /// <summary>Out of the den the keeper stands before the cottage's door it went in by, a step aside, and goes in again.</summary>
    private void LeaveAndEnterDen()
    {
        mPlayer.Click("UIDen/BtnBack");
        mPlayer.AwaitLevel("Lodge", 60);
        mPlayer.SeeGone("PfUILoadScreen");
        mPlayer.WaitForKeeper();
        float fromDoor = System.Numerics.Vector3.Distance(mPlayer.KeeperPosition(), mPlayer.PositionOf("LodgeDen/DenSpot"));
        Assert.True(fromDoor < 1.5f, $"Out of the den the keeper stands {fromDoor} m from the spot before the cottage's door.");
        mPlayer.Click("DenDoor");
        mPlayer.AwaitLevel("LodgeDenRoom", 60);
        mPlayer.SeeGone("PfUILoadScreen");
    }
}
