using WildQuarters.Driver;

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

        // The lamp is bought through the server, as the store would.
        // The purse asks the server once the player's web record is known, as the shop has it: asked any sooner, its
        // answer is a refusal that would read as an empty purse.
        mPlayer.Get("UserInfo.Init()");
        mPlayer.Get("Money.Init()");
        mPlayer.AwaitPurse();
        int tickets = mPlayer.PurseCoins;
        mPlayer.GrantPurseCoins(100);
        mPlayer.AwaitPurseCoins(tickets + 100);
        mPlayer.Get("CommonInventoryData.pInstance.AddPurchaseItem(22005, 1)");
        mPlayer.Get("CommonInventoryData.pInstance.DoPurchase(1, 22000, null)");
        mPlayer.AwaitPurseCoins(tickets + 75);
        EnterDen(firstVisit: true);

        // A chair, a rug, a table with a pot on it, and an aquarium.
        mPlayer.WaitUntil(Pieces, 5, 60);
        mPlayer.See(Saved);
        Assert.StartsWith("DenTable", mPlayer.Get("$DenPot*.Transform.Parent.SceneObject.Name"));

        mPlayer.Click("DenChair*");
        mPlayer.Click("BtnRight");
        mPlayer.See(Saved);
        float chairX = mPlayer.PositionOf("DenChair*").X;

        // The bought lamp is placed from the den's list, after a walk out to the yard and back.
        LeaveAndEnterDen();
        mPlayer.Click("Owned/'Reading Lamp x1'");
        // The lamp was all there was to place: the empty list says where more comes from.
        mPlayer.See("TxtNoFurniture");
        mPlayer.See(Saved);
        mPlayer.Click("BtnLeft");
        mPlayer.Click("BtnForward");
        mPlayer.See(Saved);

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
        Assert.StartsWith("DenTable", mPlayer.Get("$DenPot*.Transform.Parent.SceneObject.Name"));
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

    private void LeaveAndEnterDen()
    {
        mPlayer.Click("UIDen/BtnBack");
        mPlayer.AwaitLevel("Lodge", 60);
        mPlayer.SeeGone("PfUILoadScreen");
        mPlayer.Click("DenDoor");
        mPlayer.AwaitLevel("LodgeDenRoom", 60);
        mPlayer.SeeGone("PfUILoadScreen");
    }
}
