/*
 * Checks that a keeper with footing some thirty units down is returned to about height 0 within a
 * second, and stays there when a kinematic body hangs overhead.
 */
using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.Avatar;

namespace WildQuarters.Game.Tests.Framework.Avatar;

public sealed class BelowTheWorldTests : WebTest
{
    public BelowTheWorldTests() => UseGameData("");

    [Fact]
    public void AKeeperStandingOnSomethingFarUnderTheLawnIsPutBackOnItButNotOntoWhatMovesOverhead()
    {
        var under = new SceneObject("Under");
        under.Transform.Position = new Vector3(0, -30.5f, 0);
        under.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 2);
        // The box's top is at -30.5 + 0.5 = -30, so the keeper starts 0.1 above it.
        AvatarController keeper = KeeperFixture.Make(new Vector3(0, -29.9f, 0));
        Run(1);
        Assert.InRange(keeper.Transform.Position.Y, -0.1f, 0.6f);

        var flyer = new SceneObject("Flyer");
        flyer.Transform.Position = new Vector3(0, 8, 0);
        flyer.AddComponent<BoxCollider>().Size = Vector3.One;
        flyer.AddComponent<RigidBody>().IsKinematic = true;
        // The flyer's underside is at 7.5, so a keeper lifted onto it would leave the range below.
        Run(1);
        Assert.InRange(keeper.Transform.Position.Y, -0.1f, 0.6f);
    }
}
