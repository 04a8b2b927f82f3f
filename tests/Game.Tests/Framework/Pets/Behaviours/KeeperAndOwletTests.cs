using WildQuarters.Game.Tests.Framework.Avatar;
using ZUVoriv.AI;
using ZUVoriv.Avatar;
using ZUVoriv.Pet;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.Framework.Pets.Behaviours;

/// <summary>The keeper as the game moves it and its owlet as the game makes it, with its own tree, on walkable ground.</summary>
public sealed class KeeperAndOwletTests : GameTest
{
    private readonly AvatarController mKeeper;
    private readonly SanctuaryPet mOwlet;

    public KeeperAndOwletTests()
        : base(options => options with { ContentFolder = GameContent })
    {
        mKeeper = KeeperFixture.Make(Vector3.Zero, AvatarControlMode.KEYBOARD);
        _ = KeeperFixture.WalkingAgent(mKeeper);
        _ = EngineObject.Instantiate(LoadGameBundle("data/pfsanctuarydata").Get<SceneObject>("PfSanctuaryData")!);
        mOwlet = OwlFixture.Make(LoadGameBundle("data/pets"), "Baby", mKeeper.Transform, new Vector3(3, 0, 3));
        SanctuaryManager.pCurPetInstance = mOwlet;
        Run(0.5f);
    }

    /// <summary>
    /// A keeper standing still is never moved by its owlet, wherever the owlet starts: pressed into the keeper, as after
    /// a ride when the keeper gets off beside it, or across the keeper from its follow spot, so that its walk there
    /// goes through the keeper. The owlet goes round the keeper, and stands clear of it.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(0.7f, 45)]
    [InlineData(0.6f, 170)]
    [InlineData(2.5f, 90)]
    [InlineData(4f, 200)]
    [InlineData(3f, 240)]
    [InlineData(2.5f, 235)]
    public void AKeeperStandingStillIsNotMovedByItsOwlet(float from, float angle)
    {
        Quaternion around = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180);
        mOwlet.TeleportTo(Vector3.Transform(Vector3.UnitZ * from, around), Quaternion.Identity, false);
        Vector3 start = mKeeper.Transform.Position;
        float most = 0;
        for (float time = 0; time < 5; time += FrameTime)
        {
            Step();
            most = MathF.Max(most, Vector3.Distance(start.WithY(0), mKeeper.Transform.Position.WithY(0)));
        }

        Assert.True(most < 0.05f, $"The keeper went {most} m, to {mKeeper.Transform.Position}; the owlet is at {mOwlet.Transform.Position}.");
        float bodies = mKeeper.pController.Radius + (mOwlet.GetComponent<CapsuleCollider>()!.Radius * mOwlet.Transform.WorldScale.X);
        Assert.True(AIEvaluator.Dist2D(mOwlet.Transform, mKeeper.Transform) >= bodies, $"The owlet stands in the keeper, at {mOwlet.Transform.Position}.");
    }
}
