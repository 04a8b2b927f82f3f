using WildQuarters.Game.Tests.Framework.Avatar;
using ZUVoriv.Avatar;
using ZUVoriv.Input;

namespace WildQuarters.Game.Tests.Screens;

/// <summary>A flight suit's glide, from the keeper's side: how it starts, what it puts away and what it offers after.</summary>
public sealed class FlightSuitButtonTests : UITest
{
    private static bool Offered(string button) => VTInput.pInstance.GetInputTypeState(button, InputType.BUTTONS);

    [Fact]
    public void AfterALandedGlideRemoveIsOfferedForTenSecondsAndAnyFlightTakesItBack()
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        keeper.mWasPlayerGliding = true;
        Run(9.5f);
        Assert.True(Offered("Remove"));
        Run(1);
        Assert.False(Offered("Remove"));

        keeper.mWasPlayerGliding = true;
        Run(1);
        Assert.True(Offered("Remove"));
        AvAvatar.pSubState = AvatarSubState.GLIDING;
        Step();
        Assert.False(Offered("Remove"));
    }

    [Fact]
    public void AGlideFromAStandstillSailsAtTheSlowestSpeedAndLandingGivesBackTheClicks()
    {
        AvatarController keeper = KeeperFixture.Make(new Vector3(0, 8, 0));
        keeper._StateData = [.. keeper._StateData, new AvatarStateData { _State = AvatarSubState.GLIDING, _Gravity = -1.2f }];
        keeper.InitializeModifiedStateData();
        Step();

        keeper.InitiateGliding();
        Step();
        Assert.Equal(AvatarSubState.GLIDING, keeper.mSubState);
        Assert.False(ObjectClickable.pGlobalActive, "Nothing is clicked while gliding.");
        Assert.True(keeper.pFlightSpeed >= keeper.pFlyingData!._Speed.Min, $"The glide sails at {keeper.pFlightSpeed}.");

        keeper.OnGlideLanding();
        Step();
        Assert.Equal(AvatarSubState.NORMAL, keeper.mSubState);
        Assert.True(ObjectClickable.pGlobalActive, "Landing gives the clicks back.");
    }
}
