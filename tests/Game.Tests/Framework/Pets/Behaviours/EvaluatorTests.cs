/*
 * Checks how evaluators score the wish to run a behaviour, how a target works out its place, and
 * how a scanner takes up and drops beacons. The evaluators are asked directly through
 * OnGetDesirability, with a flag that says whether their behaviour is already active. Tests that
 * need a pet build a SanctuaryPet with an AIActor_Pet on the same object and set its keeper
 * through mAvatar.
 */
using ZUVoriv.AI;
using ZUVoriv.Pet;

namespace WildQuarters.Game.Tests.Framework.Pets.Behaviours;

public sealed class EvaluatorTests : BehaviourTreeTest
{
    /// <summary>
    /// The two limits keep the choice from flickering: at distance 4 the answer is 1 if the
    /// behaviour is already active and 0 if it is not. The actor stands at the origin, so the
    /// target's X is the distance.
    /// </summary>
    [Theory]
    [InlineData(false, 6, 1)]
    [InlineData(false, 4, 0)]
    [InlineData(true, 4, 1)]
    [InlineData(true, 2.9f, 0)]
    public void FartherThanWantsItsBehaviourBeyondFiveAndKeepsItUntilNearerThanThree(bool active, float distance, float expected)
    {
        var evaluator = Add<AIEvaluator_FartherThan>("Far");
        evaluator._Target = new AITarget(new Vector3(distance, 0, 0));
        Assert.Equal(expected, evaluator.OnGetDesirability(Actor, active, null));
    }

    /// <summary>
    /// The mirror of the test above, with the limits swapped: it begins within 3 and lets go past
    /// 5.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 1)]
    [InlineData(false, 4, 0)]
    [InlineData(true, 4, 1)]
    [InlineData(true, 5.1f, 0)]
    public void NearThanWantsItsBehaviourWithinThreeAndKeepsItUntilFartherThanFive(bool active, float distance, float expected)
    {
        var evaluator = Add<AIEvaluator_NearThan>("Near");
        evaluator._Target = new AITarget(new Vector3(0, 0, distance));
        Assert.Equal(expected, evaluator.OnGetDesirability(Actor, active, null));
    }

    /// <summary>
    /// Pet and keeper both stand at the origin, so NEAR_OWNER holds with its weight of 1; the pet
    /// is angry, so the condition of weight 3 does not. The share is 1 / (1 + 3) = 0.25, and the
    /// priority of 2 makes it 0.5.
    /// </summary>
    [Fact]
    public void ConditionsScoreByTheWeightedShareThatHolds()
    {
        var pet = Add<SanctuaryPet>("Pet");
        AIActor_Pet actor = pet.SceneObject.AddComponent<AIActor_Pet>();
        pet.mAvatar = new SceneObject("Keeper").Transform;
        pet.SetMood(Character_Mood.angry, true);
        var evaluator = Add<AIEvaluator_Conditions>("Conditions");
        evaluator._Priority = 2;
        evaluator._Conditions =
        [
            new AICondition { Type = AIEvaluationType.NEAR_OWNER, Value = 1, Priority = 1 },
            new AICondition { Type = AIEvaluationType.PET_ISNOT_ANGRY, Priority = 3 },
        ];

        Assert.Equal(0.5f, evaluator.OnGetDesirability(actor, false, null));
        // With this off, an evaluator whose behaviour is already active scores 0 whatever its
        // conditions say.
        evaluator._ApplyWhenActive = false;
        Assert.Equal(0f, evaluator.OnGetDesirability(actor, true, null));
    }

    /// <summary>
    /// Turned 90 degrees, the keeper looks along +X, so the spot 3 behind it is at 10 - 3 = 7. The
    /// offset of one forward turns to +X as well and is added to that spot, giving 8.
    /// </summary>
    [Fact]
    public void AKeepersFollowSpotIsBehindTheKeeperUntilThePetHasOneAndAnOffsetTurnsWithIt()
    {
        var pet = Add<SanctuaryPet>("Pet");
        AIActor_Pet actor = pet.SceneObject.AddComponent<AIActor_Pet>();
        Transform keeper = new SceneObject("Keeper").Transform;
        (keeper.Position, keeper.Rotation) = (new Vector3(10, 0, 0), Quaternion.Euler(0, 90, 0));
        pet.mAvatar = keeper;
        var target = new AITarget { TargetType = TargetTypes.AVATAR_TARGET, Actor = actor };

        AssertNear(new Vector3(7, 0, 0), target.GetLocation());
        (target._Offset, target._ApplyRotationToOffset) = (Vector3.UnitZ, true);
        AssertNear(new Vector3(8, 0, 0), target.GetLocation());
        Assert.Equal(Vector3.Zero, new AITarget().GetLocation());
    }

    /// <summary>
    /// The beacon is 15 away at first, which is too far, and then 9 away, which is near enough.
    /// Distance matters only for taking it up: at 65 away it is still held.
    /// </summary>
    [Fact]
    public void ABeaconIsTakenWithinItsRadiusKeptWhenTheActorLeavesAndItsGoalGoesWithIt()
    {
        var scanner = Node<AIBehavior_Arbiter_BeaconScanner>("Scanner");
        var beacon = Add<AIBeacon>("Beacon");
        beacon.Transform.Position = new Vector3(15, 0, 0);
        Leaf("Play", beacon.Transform, "a").SceneObject.AddComponent<AIEvaluator>();
        Step();

        Actor.Position = Vector3.Zero;
        scanner.ScanForNewBeacons(Actor);
        Assert.Empty(scanner.mBeacons);
        Actor.Position = new Vector3(6, 0, 0);
        scanner.ScanForNewBeacons(Actor);
        AIEvaluator goal = Assert.Single(scanner.mBeacons).Value!;
        // The goal is moved from the beacon to the scanner, so destroying the beacon does not take
        // the goal along. The scanner has to remove it in a later scan, as checked at the end.
        Assert.Same(scanner.Transform, goal.Transform.Parent);

        Actor.Position = new Vector3(-50, 0, 0);
        scanner.ScanForNewBeacons(Actor);
        Assert.Single(scanner.mBeacons);

        EngineObject.DestroyNow(beacon.SceneObject);
        scanner.ScanForNewBeacons(Actor);
        Step();
        Assert.Empty(scanner.mBeacons);
        Assert.True(goal.IsDestroyed);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"{actual} is not {expected}");
}
