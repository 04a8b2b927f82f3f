/*
 * Checks how a ZooCharacter moves, rests and fidgets, and how attribute modifiers are summed.
 * Movement tests lay down a NavSurface, switch the character on with EnableMovement and let
 * simulated time run, some judging it by positions sampled with Trail. Where chance or path
 * finding would blur the outcome, TestWalker takes the place of the plain character: the test
 * chooses its destinations and reads how often it asked, walked and arrived.
 */
using WildQuarters.Engine.Animation;
using WQZoo;
using ZUVoriv.Core;

namespace WildQuarters.Game.Tests.Zoo;

public sealed class ZooCharacterTests : GameTest
{
    [Fact]
    public void ACharacterWalksAndRestsInTurnOnItsOwnGroundUntilItIsStopped()
    {
        var yard = Add<NavSurface>("Yard");
        yard.Size = new Vector2(20, 20);
        yard.Rebuild();
        var walker = Add<NavAgent>("Walker").SceneObject.AddComponent<ZooCharacter>();
        (walker.m_NavigationAreaMask, walker.m_SamplePositionMaxDistance) = (1, 8);

        walker.EnableMovement(true);
        var trail = Trail(walker, seconds: 30);
        // The yard reaches 10 units each way from its centre; the extra 0.01 allows for rounding.
        Assert.All(trail, place => Assert.True(Math.Max(Math.Abs(place.X), Math.Abs(place.Z)) <= 10.01f));
        // Thirty seconds give 60 samples. At least 10 different places show that it walks, and at
        // most 50 that it also stands still, as a resting place is sampled more than once.
        Assert.InRange(trail.Distinct().Count(), 10, trail.Count - 10);

        walker.EnableMovement(false);
        Assert.Single(Trail(walker, seconds: 10).Distinct());
    }

    [Fact]
    public void ACharacterHoldingUpABubbleStandsWhereItIsAndWalksOnOnceItIsLetGo()
    {
        var yard = Add<NavSurface>("Yard");
        yard.Size = new Vector2(20, 20);
        yard.Rebuild();
        var walker = Add<NavAgent>("Walker").SceneObject.AddComponent<ZooCharacter>();
        (walker.m_NavigationAreaMask, walker.m_SamplePositionMaxDistance, walker.m_ThinkTime) = (1, 8, new(0.5f, 0.5f));
        // With both think times at 0.5, the 20 seconds held below outlast many rests, each of
        // which could have set it walking.
        walker.EnableMovement(true);
        Run(1);

        // Held both in mid-walk and through the rests that would have sent it on.
        walker.pHoldsBubble = true;
        Assert.Single(Trail(walker, seconds: 20).Distinct());

        walker.pHoldsBubble = false;
        Assert.InRange(Trail(walker, seconds: 10).Distinct().Count(), 5, int.MaxValue);
    }

    [Fact]
    public void AKeepersModifiersAddUpByKindAndByValueTypeWithoutMixing()
    {
        // Hunger by value is 3 + 4.5 = 7.5, while its percentage of 10 stays apart. Pairs with no
        // modifier, such as XP by percentage, give 0.
        List<ZooAttributeModifier> modifiers =
        [
            Modifier(ZooAttributeModifierType.Hunger, ZooAttributeValueType.Value, 3),
            Modifier(ZooAttributeModifierType.Hunger, ZooAttributeValueType.Percentage, 10),
            Modifier(ZooAttributeModifierType.Hunger, ZooAttributeValueType.Value, 4.5f),
            Modifier(ZooAttributeModifierType.XP, ZooAttributeValueType.Value, 100),
        ];
        (ZooAttributeModifierType Type, ZooAttributeValueType ValueType, float Sum)[] rows =
        [
            (ZooAttributeModifierType.Hunger, ZooAttributeValueType.Value, 7.5f),
            (ZooAttributeModifierType.Hunger, ZooAttributeValueType.Percentage, 10),
            (ZooAttributeModifierType.XP, ZooAttributeValueType.Value, 100),
            (ZooAttributeModifierType.XP, ZooAttributeValueType.Percentage, 0),
            (ZooAttributeModifierType.Cleanliness, ZooAttributeValueType.Value, 0),
        ];
        foreach (var row in rows)
        {
            Assert.Equal(row.Sum, modifiers.GetModifierValue(row.Type, row.ValueType));
        }

        // A literal 0 converts to an enum in C#, so it serves as the value type here; a null list
        // sums to 0 like an empty one.
        Assert.Equal(0, ((List<ZooAttributeModifier>?)null).GetModifierValue(ZooAttributeModifierType.XP, 0));
        Assert.Equal(0, new List<ZooAttributeModifier>().GetModifierValue(ZooAttributeModifierType.XP, 0));

        // Copied twice: the source is set on the inner copy after its constructor has run, so only
        // the outer one shows that copying carries it.
        var copy = new ZooAttributeModifier(new ZooAttributeModifier(modifiers[1]) { pSourceID = "Keeper" });
        Assert.Equal(("Keeper", ZooAttributeModifierType.Hunger, ZooAttributeValueType.Percentage, 10f, "Lion"),
            (copy.pSourceID, copy._Type, copy._ValueType, copy._Value, Assert.Single(copy._AssociatedItems)));
    }

    /// <summary>
    /// The expected fidget of -1 means one of the random values, whichever is drawn. With one
    /// random and two ordered settings, Fidget is first 1 and then overwritten with 9, and Order
    /// becomes 2. Without a random setting nothing is applied, so the two ordered ones leave both
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(0, 2, 0, 0)]
    [InlineData(1, 0, 1, 0)]
    [InlineData(1, 2, 9, 2)]
    [InlineData(2, 0, -1, 0)]
    [InlineData(2, 2, 9, 2)]
    public void AFidgetTakesOneOfItsRandomSettingsAndThenAllItsOrderedOnesButNeedsARandomOne(
        int randomCount, int orderedCount, int fidget, int order)
    {
        var walker = Walker();
        walker.m_FidgetAnimatorInfo = new()
        {
            _Random = [.. Enumerable.Range(1, randomCount).Select(value => Setting("Fidget", value))],
            // The ordered settings come after the random one, so their own "Fidget" setting is the one that stays.
            _Ordered = [.. Enumerable.Range(1, orderedCount).Select(value => Setting(value == 1 ? "Fidget" : "Order", value == 1 ? 9 : value))],
        };

        // The first fidget takes one-time costs, such as compiling the method, so that the second
        // can be measured alone.
        walker.PlayFidgetAnim();

        // Characters fidget all the time in a full zoo: a fidget makes nothing.
        long before = GC.GetAllocatedBytesForCurrentThread();
        walker.PlayFidgetAnim();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        var animator = walker.SceneObject.GetComponent<Animator>()!;
        if (fidget < 0)
        {
            Assert.InRange(animator.GetInt("Fidget"), 1, randomCount);
        }
        else
        {
            Assert.Equal(fidget, animator.GetInt("Fidget"));
        }

        Assert.Equal(order, animator.GetInt("Order"));
    }

    [Fact]
    public void ARestBeginsWithAFidgetAsOftenAsItsChanceSaysAfterAShortDelay()
    {
        var walker = Walker();
        // FidgetStart gives 0 for no fidget and otherwise a delay of 0.5 to 1.
        walker.m_FidgetAnimProbability = 0;
        Assert.All(Enumerable.Range(0, 200), _ => Assert.Equal(0, walker.FidgetStart()));

        walker.m_FidgetAnimProbability = 1;
        Assert.All(Enumerable.Range(0, 200), _ => Assert.InRange(walker.FidgetStart(), 0.5f, 1));

        walker.m_FidgetAnimProbability = 0.3f;
        // At 0.3, about 300 of 1000 are expected with a standard deviation of about 14.5, so the
        // bounds lie more than five deviations away and chance hardly ever fails the test.
        int fidgets = Enumerable.Range(0, 1000).Count(_ => walker.FidgetStart() > 0);
        Assert.InRange(fidgets, 220, 380);
    }

    [Fact]
    public void ACharacterWithNowhereToGoAsksAgainEachFrameAndWalksOnlyWhenItHasPlaceAfterItsRest()
    {
        var yard = Add<NavSurface>("Yard");
        yard.Size = new Vector2(20, 20);
        yard.Rebuild();
        var walker = Walker();
        walker.m_ThinkTime = new(1, 1);
        walker.m_FidgetAnimProbability = 0;

        walker.EnableMovement(true);
        Step(5);
        Assert.Equal((5, 0, ZooCharacter.Actions.Idle), (walker.Asked, walker.Reached, walker.State));

        walker.Next = new Vector3(2, 0, 0);
        Step();
        Assert.Equal((6, ZooCharacter.Actions.Walk, 1), (walker.Asked, walker.State, walker.Walks));
        RunUntil(() => walker.Reached == 1);
        Assert.Equal(ZooCharacter.Actions.Idle, walker.State);

        // Resting: the stop stays its destination, so it asks for no other until the rest is over.
        walker.Next = null;
        // The rest lasts 1 second: after 0.8 it still holds, and 0.4 more carries it past the end.
        // Next is null again, so the asking resumes without a walk.
        Run(0.8f);
        Assert.Equal(6, walker.Asked);
        Run(0.4f);
        Assert.True(walker.Asked > 6);

        // With nowhere to go after its rest it stands idle, rather than walk on the spot.
        Assert.Equal(1, walker.Walks);

        walker.EnableMovement(false);
        int asked = walker.Asked;
        Step(5);
        Assert.Equal(asked, walker.Asked);
    }

    private static ZooAttributeModifier Modifier(ZooAttributeModifierType type, ZooAttributeValueType valueType, float value) =>
        new() { _Type = type, _ValueType = valueType, _Value = value, _AssociatedItems = ["Lion"] };

    private static AnimatorInfo Setting(string name, int value) => new() { _Name = name, _Type = ParameterKind.Int, _IntValue = value };

    /// <summary>
    /// The Animator comes before the walker, and its controller declares the two integers that the
    /// fidget settings write.
    /// </summary>
    private static TestWalker Walker()
    {
        var agent = Add<NavAgent>("Walker");
        agent.SceneObject.AddComponent<Animator>().Controller = new AnimatorController
        {
            Ints = { ["Fidget"] = 0, ["Order"] = 0 },
            Layers = [new AnimatorLayer { States = [new() { Name = "Idle" }] }],
        };
        return agent.SceneObject.AddComponent<TestWalker>();
    }

    /// <summary>
    /// Counts what the character does and hands it destinations. The overrides call their base
    /// except GetDestination, which returns Next, where null means nowhere to go.
    /// </summary>
    private sealed class TestWalker : ZooCharacter
    {
        public int Asked { get; private set; }

        public int Reached { get; private set; }

        public int Walks { get; private set; }

        public Vector3? Next { get; set; }

        public Actions State => mCurrentState;

        public float FidgetStart() => GetFidgetStartTime();

        public override void PlayWalkAnim()
        {
            Walks++;
            base.PlayWalkAnim();
        }

        protected override Vector3? GetDestination()
        {
            Asked++;
            return Next;
        }

        protected override void OnDestinationReached()
        {
            Reached++;
            base.OnDestinationReached();
        }
    }

    /// <summary>
    /// Building the list is what runs the simulation, half a second before each sample, so 30
    /// seconds yield 60 places.
    /// </summary>
    private List<Vector3> Trail(ZooCharacter walker, int seconds) => [.. Enumerable.Range(0, seconds * 2).Select(_ =>
    {
        Run(0.5f);
        return walker.Transform.Position;
    })];
}
