using WildQuarters.Driver;

namespace WildQuarters.Journeys;

public sealed class ZooCameraJourney : IDisposable
{
    private readonly Player mPlayer = new();

    private float Across => mPlayer.PositionOf("CameraRig").X;
    private float Along => mPlayer.PositionOf("CameraRig").Z;
    private float Height => mPlayer.PositionOf("Camera").Y;

    public void Dispose() => mPlayer.Dispose();

    /// <summary>
    /// A view left with the first pen near the corner of My things, which opens over the left of the screen, is brought
    /// back before the mentor's zebra is dropped in the pen: a drop on the drawer places nothing.
    /// </summary>
    [Fact]
    public void TheFirstPenIsBroughtClearOfMyThingsBeforeTheGiftIsDropped()
    {
        mPlayer.ArriveAsNewPlayer();
        // The ground beside the pen is dragged so that the pen comes to stand at 347,189: a quarter of the screen from the
        // middle, where the drawer of My things reaches.
        const string Ground = "@20,0,8";
        float[] pen = PhotoRound.Numbers(mPlayer.Do($"where {AnimalKeeping.FirstPen}"));
        float[] ground = PhotoRound.Numbers(mPlayer.Do($"where {Ground}"));
        mPlayer.Drag(Ground, FormattableString.Invariant($"{ground[0] + 347 - pen[0]:0},{ground[1] + 189 - pen[1]:0}"));
        pen = PhotoRound.Numbers(mPlayer.Do($"where {AnimalKeeping.FirstPen}"));
        Assert.True(pen[0] < 376 && pen[1] < 260, $"The pen stands at {pen[0]},{pen[1]}, not under My things.");

        mPlayer.CentreTheFirstPen();
        mPlayer.PlaceTheGift();
        mPlayer.AwaitAnimalCount(1);
    }

    [Fact]
    public void TheMapFollowsThePointerSlidesAlongItsEdgeAndZoomsWithinLimits()
    {
        mPlayer.ArriveAsNewPlayer();

        mPlayer.Drag("@30,0,-40", "640,360");
        Assert.Equal((30, -40), (MathF.Round(Across), MathF.Round(Along)));

        mPlayer.Wheel("640,360", 30);
        mPlayer.Wait(2);
        Assert.InRange(Height, 31, 60);
        mPlayer.Wheel("640,360", -40);
        mPlayer.Wait(2);
        Assert.InRange(Height, 150, 170);

        mPlayer.Drag("300,360", "1000,360");
        mPlayer.Drag("300,360", "1000,360");
        (float edge, float before) = (Across, Along);
        Assert.InRange(edge, 245, 265);
        mPlayer.Drag("400,250", "900,500");
        Assert.InRange(Across, edge, 265);
        Assert.True(Along < before - 40);

        // A quick stroke carries the map on after the button is let go.
        mPlayer.Drag("900,400", "500,400", 0.08f);
        float released = Across;
        mPlayer.Wait(2);
        Assert.True(Across < released - 5, $"The flick went on from {released} to {Across}.");

        // Every drag ended on land that is for sale, and none counted as a click on it.
        Assert.False(mPlayer.Sees("PfUIGenericDB"));

        // A drag that starts on a quest card at the top moves the map too, and opens no quest; a click still does.
        mPlayer.Click("BtnStoryQuest");
        (float across, float along) = (Across, Along);
        mPlayer.Drag("HudQuests/*/BtnOpen", "640,600");
        Assert.NotEqual((across, along), (Across, Along));
        Assert.False(mPlayer.Sees("UIQuest/TxtMessage"));
        mPlayer.Click("HudQuests/*/BtnOpen");
        mPlayer.See("UIQuest/TxtMessage");
    }

    [Fact]
    public void TheCameraTuningScreenSetsHowFarTheWheelZoomsOut()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.Wheel("640,360", 30);
        mPlayer.Wait(2);
        mPlayer.Click("BtnProfile");
        mPlayer.Click("TabSettings");
        mPlayer.Click("TabDeveloper");
        mPlayer.Click("BtnCameraSettings");
        Assert.Equal("240", mPlayer.TextOf("MaxZoomDistance/TxtValue"));
        mPlayer.SeeGone("BtnCameraSettings");

        mPlayer.Drag("MaxZoomDistance/Slider", "0,360");
        Assert.Equal("100", mPlayer.TextOf("MaxZoomDistance/TxtValue"));
        mPlayer.Click("UICameraSettings/BtnClose");
        mPlayer.SeeGone("MaxZoomDistance");
        mPlayer.See("BtnCameraSettings");
        mPlayer.Key("Escape");
        mPlayer.SeeGone("BtnCameraSettings");

        mPlayer.Wheel("640,360", -40);
        mPlayer.Wait(2);
        Assert.InRange(Height, 31, 80);

        // The console opens the same panel.
        mPlayer.Console($"CamSettings Show");
        Assert.Equal("100", mPlayer.TextOf("MaxZoomDistance/TxtValue"));
    }

    [Fact]
    public void TheGateOpensWhenTheViewIsPannedDownToIt()
    {
        mPlayer.ArriveAsNewPlayer();

        // The view then stands against the map's near end, whose wall must let the press through to the gate.
        mPlayer.Drag("640,500", "640,250", 2);
        Assert.True(Along > 40, $"The view stayed at {Along}.");
        mPlayer.Click("PfMainGate");
        mPlayer.See("UIMainGate");
    }
}
