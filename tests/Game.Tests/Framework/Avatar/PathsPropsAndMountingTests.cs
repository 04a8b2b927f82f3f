/*
 * Checks that what the keeper takes on for a while is undone properly: a path, a prop, a mount, a
 * carried object. Each test puts the keeper into the special condition, ends it through the
 * matching call and compares the fields with the values before or with fixed ones. KeeperFixture
 * supplies the plain keeper, while PropKeeper builds one by hand because a prop needs a model with
 * bones and a list of prop states. SoftReset is tried last with several conditions at once, and
 * its result is read partly from the static AvAvatar.
 */
using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.Avatar;

namespace WildQuarters.Game.Tests.Framework.Avatar;

/// <summary>A keeper on and off a path, holding props, mounting a pet and starting over.</summary>
public sealed class PathsPropsAndMountingTests : WebTest
{
    public PathsPropsAndMountingTests() => UseGameData("");

    /// <summary>
    /// On foot, leaving a path gives a small upward velocity of 0.1, while a swimmer is left with
    /// none. The velocity it had is dropped in both cases.
    /// </summary>
    [Theory]
    [InlineData(AvatarSubState.NORMAL, 0.1f)]
    [InlineData(AvatarSubState.SWIMMING, 0)]
    public void APathLetsTheKeeperClimbAnyslopeAndLeavingItSettlesTheKeeperBack(AvatarSubState sub, float settle)
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        Step();
        // Read before the path is set, because SetSpline overwrites both limits and ClearSpline
        // has to bring back exactly these.
        keeper.pSubState = sub;
        (float slope, float step) = (keeper.pController.SlopeLimit, keeper.pController.StepOffset);

        keeper.SetSpline(new Spline([Vector3.Zero, new Vector3(0, 0, 4)], null, null, false, true, alignTangent: false));
        Assert.Equal((90f, 0.65f), (keeper.pController.SlopeLimit, keeper.pController.StepOffset));

        // A velocity with all three parts set, so that any part surviving ClearSpline would show.
        keeper.mVelocity = new Vector3(3, -2, 3);
        keeper.ClearSpline();
        Assert.Null(keeper.mSpline);
        Assert.Equal((slope, step), (keeper.pController.SlopeLimit, keeper.pController.StepOffset));
        Assert.Equal(new Vector3(0, settle, 0), keeper.mVelocity);
    }

    /// <summary>
    /// The bone may be given by its bare name, found two levels down, or by its path from the
    /// keeper.
    /// </summary>
    [Theory]
    [InlineData("Hand")]
    [InlineData("Avatar/Arm/Hand")]
    public void APropSitsOnItsBoneDeepInTheModelAndGoesWhenItsAnimationEndsOrAnUnknownPropIsAsked(string bone)
    {
        (AvatarController keeper, Transform hand) = PropKeeper(bone, out SceneObject broom);

        keeper.UseProp("Sweep");
        Assert.True(keeper.UsingProp("Sweep"));
        Transform held = Assert.Single(hand.Children);
        // The prop takes the offset from its EquipObject and the keeper's own layer, not the layer
        // it was made with.
        Assert.Equal((new Vector3(0, 0.2f, 0), keeper.SceneObject.Layer), (held.LocalPosition, held.SceneObject.Layer));

        // The prop is tied to its _AnimState, "Sweeping". The end of another animation must not
        // take it away.
        keeper.OnCannedAnimEnd("Wave");
        Assert.True(keeper.UsingProp("Sweep"));
        keeper.OnCannedAnimEnd("Sweeping");
        Assert.False(keeper.UsingProp("Sweep"));
        // Removal from the bone is only checked a frame later; until then just the keeper's own
        // record has to be clear.
        Step();
        Assert.Empty(hand.Children);

        keeper.UseProp("Sweep");
        // An empty name leaves the current prop in hand, whereas a name that is not in the list,
        // as below, puts it away.
        keeper.UseProp("");
        Assert.True(keeper.UsingProp("Sweep"));
        keeper.UseProp("No such prop");
        Assert.Null(keeper.mCurrentUsedProp);
        Step();
        Assert.Empty(hand.Children);
        Assert.DoesNotContain(keeper.Transform.Children, child => child.Name == broom.Name);
    }

    /// <summary>
    /// Only the mounted capsule height of 0.2 comes from the field set in the test. On foot the
    /// capsule's centre at 0.8 is half its height of 1.6, so it stands on the ground.
    /// </summary>
    [Theory]
    [InlineData(true, 1.5f, 1.5f, 0.2f, 1f)]
    [InlineData(false, 0.5f, 1f, 0.8f, 1.6f)]
    public void MountingLiftsAndWidensTheHitBallAndMovesThePointerCapsule(bool mounted, float ballY, float radius, float capsuleY, float height)
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        keeper._CSMColliderMountedPosition = new Vector3(0, 0.2f, 0);
        // Starting from the opposite makes the next call a real change, so the values cannot
        // simply be left over from the start.
        keeper.SetMounted(!mounted);

        keeper.SetMounted(mounted);

        Assert.Equal((new Vector3(0, ballY, 0), radius), (keeper.mProjCollider!.Center, keeper.mProjCollider.Radius));
        Assert.True(keeper.mProjCollider.IsTrigger);
        Assert.Equal((new Vector3(0, capsuleY, 0), height), (keeper.mCSMCollider!.Transform.LocalPosition, keeper.mCSMCollider.Height));
    }

    [Fact]
    public void AKeeperThatMountsPutsDownWhatItCarries()
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        keeper.CarryObject(new SceneObject("Bucket"), duplicate: false);
        // Setting the keeper on foot must not drop the bucket; only mounting does.
        keeper.SetMounted(false);
        Assert.True(keeper.pPlayerCarrying);

        keeper.SetMounted(true);

        Assert.False(keeper.pPlayerCarrying);
    }

    [Fact]
    public void StartingOverLeavesTheKeeperStandingOnFootWithNothing()
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        keeper._MainRoot = new SceneObject("Model").Transform;
        keeper._MainRoot.SetParent(keeper.Transform);
        keeper._MainRoot.LocalPosition = new Vector3(0, 1, 0);
        keeper._DisplayNameOffset = new Vector3(0, 2, 0);
        Transform label = new SceneObject("DisplayName").Transform;
        label.SetParent(keeper.Transform);
        Step();
        keeper.SetMounted(true);
        keeper.UpdateDisplayName(true);
        // While mounted, the label sits at 1 and not at the offset of 2. This makes the full
        // offset after the reset a visible change.
        Assert.Equal(new Vector3(0, 1, 0), label.LocalPosition);
        keeper.CarryObject(new SceneObject("Bucket"), duplicate: false);
        AvAvatar.pState = AvatarState.MOVING;
        keeper.SetSpline(new Spline([Vector3.Zero, new Vector3(0, 0, 4)], null, null, false, true, alignTangent: false));
        // Set after the path, so the keeper is flying, mounted, laden and on a path all at once
        // when it starts over.
        AvAvatar.pSubState = AvatarSubState.FLYING;

        keeper.SoftReset();

        // The state ends as NONE, not IDLE, and is read from AvAvatar, where the test also set it.
        Assert.Equal((AvatarState.NONE, AvatarSubState.NORMAL), (AvAvatar.pState, AvAvatar.pSubState));
        Assert.False(keeper.mPlayerMounted);
        Assert.False(keeper.pPlayerCarrying);
        Assert.Null(keeper.mSpline);
        Assert.Equal(FlyingState.Grounded, keeper.mFlyingState);
        Assert.Equal((Vector3.Zero, new Vector3(0, 2, 0)), (keeper._MainRoot.LocalPosition, label.LocalPosition));
    }

    /// <summary>
    /// A keeper whose hand lies two levels down its model, and who knows one prop, a broom held by the bone named as given
    /// and swept with "Sweeping".
    /// </summary>
    private static (AvatarController, Transform) PropKeeper(string bone, out SceneObject broom)
    {
        var keeper = new SceneObject("PfAvatar") { Layer = Layers.FromName("Avatar") };
        // The keeper stays inactive while bones, props and states are added and is switched on
        // last, so it does not run with half of its data.
        keeper.SetActive(false);
        Transform model = new SceneObject("Avatar").Transform;
        model.SetParent(keeper.Transform);
        Transform arm = new SceneObject("Arm").Transform;
        arm.SetParent(model);
        Transform hand = new SceneObject("Hand").Transform;
        hand.SetParent(arm);
        broom = new SceneObject("Broom");
        broom.SetActive(false);
        var properties = keeper.AddComponent<AvatarProperties>();
        properties._PropStates =
        [
            new PropStates
            {
                // UseProp looks for _Name, while OnCannedAnimEnd compares with _AnimState, so the
                // two names differ here on purpose.
                _Name = "Sweep",
                _AnimState = "Sweeping",
                _Objects = [new EquipObject { _Object = broom, _Bone = bone, _Offset = new Vector3(0, 0.2f, 0) }],
            },
        ];
        keeper.AddComponent<CharacterMover>();
        AvatarController controller = keeper.AddComponent<AvatarController>();
        controller._StateData = [new AvatarStateData { _State = AvatarSubState.NORMAL }];
        keeper.SetActive(true);
        // AvAvatar is static, so the last keeper built becomes the current one.
        AvAvatar.pObject = keeper;
        return (controller, hand);
    }
}
