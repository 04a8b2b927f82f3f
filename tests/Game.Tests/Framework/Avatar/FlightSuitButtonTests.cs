/*
 * Follows a glide through the buttons it offers, the clicks it blocks and the wings it opens. The
 * tests drive the keeper by its own calls and flags, run frames so that the buttons catch up, then
 * read them through Offered. Two things can bring up "Remove": a glide just landed, which offers
 * it for a limited time, and a worn suit, which offers it on foot with no such limit. Tests that
 * really glide first add a GLIDING entry to the keeper's state data.
 */
using WildQuarters.Game.Tests.Framework.Avatar;
using ZUVoriv.Avatar;
using ZUVoriv.Input;

namespace WildQuarters.Game.Tests.Screens;

/// <summary>A flight suit's glide, from the keeper's side: how it starts, what it puts away and what it offers after.</summary>
public sealed class FlightSuitButtonTests : UITest
{
    private static bool Offered(string button) => VTInput.pInstance.GetInputTypeState(button, InputType.BUTTONS);

    [Fact]
    public void AfterALandedGlideRemoveIsOfferedForTenSecondsAndAnyFlightOrAPetsBackTakesItBack()
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        // Setting the flag stands in for a landed glide. No suit is worn here, so the offer rests
        // on the timer alone: still there at 9.5 s, gone at 10.5 s.
        keeper.mWasPlayerGliding = true;
        Run(9.5f);
        Assert.True(Offered("Remove"));
        Run(1);
        Assert.False(Offered("Remove"));

        keeper.mWasPlayerGliding = true;
        Run(1);
        Assert.True(Offered("Remove"));
        // Only a second of the ten has passed, so it is the glide that withdraws the offer, not
        // the timer.
        AvAvatar.pSubState = AvatarSubState.GLIDING;
        Step();
        Assert.False(Offered("Remove"));

        // A keeper who climbs on a pet just after a glide is offered the pet's "Get off" alone.
        AvAvatar.pSubState = AvatarSubState.NORMAL;
        keeper.mWasPlayerGliding = true;
        Step();
        Assert.True(Offered("Remove"));
        keeper.SetMounted(true);
        // Two seconds is well inside the ten, so the offer can't simply have lapsed.
        Run(2);
        Assert.False(Offered("Remove"));
    }

    [Fact]
    public void AGlideFromAStandstillSailsAtTheSlowestSpeedAndLandingGivesBackTheClicks()
    {
        AvatarController keeper = KeeperFixture.Make(new Vector3(0, 8, 0));
        keeper._StateData = [.. keeper._StateData, new AvatarStateData { _State = AvatarSubState.GLIDING, _Gravity = -1.2f }];
        // Called after the GLIDING entry is added and before the glide begins, so that the entry
        // is there when the state data is initialized.
        keeper.InitializeModifiedStateData();
        Step();

        keeper.InitiateGliding();
        Step();
        Assert.Equal(AvatarSubState.GLIDING, keeper.mSubState);
        Assert.False(ObjectClickable.pGlobalActive, "Nothing is clicked while gliding.");
        // The keeper never moved before gliding, so this speed comes from the glide's own lower
        // limit.
        Assert.True(keeper.pFlightSpeed >= keeper.pFlyingData!._Speed.Min, $"The glide sails at {keeper.pFlightSpeed}.");

        keeper.OnGlideLanding();
        Step();
        Assert.Equal(AvatarSubState.NORMAL, keeper.mSubState);
        Assert.True(ObjectClickable.pGlobalActive, "Landing gives the clicks back.");
    }

    /// <summary>
    /// Puts on a suit by giving the avatar data a "Hand" part whose texture name contains
    /// "WingSuit", which is what IsFlightSuitEquipped looks for.
    /// </summary>
    private static void WearASuit() =>
        AvatarData.mInstanceInfo.mInstance = new AvatarData { Part = [new AvatarDataPart("Hand") { Textures = ["avatar/KeeperWingSuit"] }] };

    /// <summary>High in the air a keeper in a suit may soar, on foot or leaping off a pet's back into a glide.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SoarIsOfferedHighInTheAirToAKeeperInASuitOnFootOrRiding(bool mounted)
    {
        AvatarController keeper = KeeperFixture.Make(new Vector3(0, 8, 0));
        WearASuit();

        keeper.SetMounted(mounted);
        Step();
        // Set after the mounting has had its frame; the next Step then works out the buttons for a
        // falling keeper.
        keeper.pState = AvatarState.FALLING;
        Step();

        Assert.True(Offered("Soar"));
        Assert.False(Offered("Remove"), "Remove took the place of Soar in the air.");
    }

    [Fact]
    public void AWornSuitCanAlwaysBeTakenOffOnFootAndItsWingsFoldWhenTheGlideEnds()
    {
        AvatarController keeper = KeeperFixture.Make(new Vector3(0, 8, 0));
        keeper._StateData = [.. keeper._StateData, new AvatarStateData { _State = AvatarSubState.GLIDING, _Gravity = -1.2f }];
        keeper.InitializeModifiedStateData();
        var wings = new SceneObject("Wing");
        wings.Transform.SetParent(keeper.Transform);
        // The wings start switched off, so finding them active later shows that the glide opened
        // them.
        wings.SetActive(false);
        keeper._FlightSuitWings = wings.Transform;
        Step();
        Assert.False(Offered("Remove"), "Remove was offered with no suit on.");

        WearASuit();
        keeper.InitiateGliding();
        Step();
        Assert.True(wings.ActiveSelf, "The glide did not open the wings.");
        Assert.False(Offered("Remove"));

        keeper.OnGlideLanding();
        // Outlasts the timed offer by a second, so a "Remove" still showing is owed to the suit
        // being worn.
        Run(keeper._RemoveButtonTimer + 1);
        Assert.False(wings.ActiveSelf, "The wings stayed open on the ground.");
        Assert.True(Offered("Remove"), "A keeper in a suit had no way to take it off.");
    }
}
