/*
 * Checks how the visitor manager dresses a visitor with colours, props and pairs of props, how
 * many visitors it wants, and when a dismissed visitor leaves. The constructor puts the manager
 * and a visitor on inactive objects and shares one configuration between the tests. A test then
 * gives the visitor its slots, calls ApplyRandomColor or AddProps, and looks at what hangs where
 * and in which colour. In each kind of set, index 0 can be used and index 1 lacks something.
 */
using WQZoo;
using WQZoo.VisitorSystem;
using static WQZoo.VisitorSystem.VisitorConfig;

namespace WildQuarters.Game.Tests.Zoo.People;

/// <summary>How a new visitor is dressed from its slots and the crowd's sets. Each set has one choice, so nothing is left to chance.</summary>
public sealed class VisitorDressingTests : GameTest
{
    private static readonly Color Red = new(1, 0, 0, 1);

    private readonly VisitorManager mManager;
    private readonly Visitor mVisitor;

    public VisitorDressingTests()
    {
        (SceneObject hat, SceneObject shoe) = (Prop("Hat"), Prop("Shoe"));
        mManager = Sleeping<VisitorManager>("Visitors");
        mVisitor = Sleeping<Visitor>("Visitor");
        // The second sets are the incomplete ones: no colours, a null prop, and a pair without its
        // right shoe.
        mManager._VisitorConfig = new VisitorConfig
        {
            _ColorSets = [new() { _Colors = [Red] }, new()],
            _PropSets = [new() { _Props = [hat] }, new() { _Props = [null] }],
            _PropPairSets = [new() { _PropPairs = [new() { _LeftProp = shoe, _RightProp = shoe }] }, new() { _PropPairs = [new() { _LeftProp = shoe }] }],
        };
    }

    [Fact]
    public void AVisitorLetGoOfLeavesAfterItsWholeSeconds()
    {
        var standing = Add<NavAgent>("Leaving");
        // The agent is switched off, so the visitor stands still and only the leaving routine
        // counts.
        standing.Enabled = false;
        var visitor = standing.SceneObject.AddComponent<Visitor>();
        bool gone = false;
        visitor.OnExploreComplete += _ => gone = true;

        visitor.StartRoutine(visitor.DestroyVisitor(2));
        // The two checks fall at 1.9 and 2.1 seconds, either side of the 2 seconds asked for.
        Run(1.9f);
        Assert.False(gone);
        Run(0.2f);
        Assert.True(gone);
    }

    /// <summary>With no animals the zoo's wellness is 0, so the amount row at 0 sets the share of the largest crowd.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 3)]
    [InlineData(9, 5)]
    public void TheCrowdIsTheRanksLargestCrowdCutByTheZoosWellness(int rank, int desired)
    {
        // The highest row reached by the rank applies. Rank 0 is below the first row and gets no
        // visitors, rank 4 gets half of 7, 3.5 cut to 3, and rank 9 gets half of 10.
        mManager._VisitorConfig._MaxVisitorThresholds = [new() { _Threshold = 2, _Value = 7 }, new() { _Threshold = 8, _Value = 10 }];
        mManager._VisitorConfig._VisitorAmountThresholds = [new() { _Threshold = 0, _Value = 50 }, new() { _Threshold = 60, _Value = 100 }];

        Assert.Equal(desired, mManager.GetDesiredNumberVisitor(rank));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(7, false)]
    public void ARendererSetTakesAColourOnlyFromASetThatHasOne(int colorSet, bool painted)
    {
        var shirt = Add<MeshRenderer>("Shirt");
        shirt.SharedMaterials = [new Material(), new Material()];
        // The shirt has two materials, so index 1 is the last and index 2 is past the end. That
        // entry must be passed over without an error, as must colour set 7, which does not exist.
        mVisitor._RendererSets = [new() { _ColorSetIndex = colorSet, _Renderers = [new() { _Renderer = shirt, _MaterialIndex = 1 }, new() { _Renderer = shirt, _MaterialIndex = 2 }] }];

        mManager.ApplyRandomColor(mVisitor);

        Assert.Equal(painted, shirt.Materials[1].Color == Red);
        // No entry names the first material, so it must keep its colour in every row.
        Assert.NotEqual(Red, shirt.Materials[0].Color);
    }

    /// <summary>Slot, the set it draws from, and its colour set; what hangs on it then, and whether it is red.</summary>
    [Theory]
    [InlineData(true, 0, 0, "Hat", true)]
    [InlineData(true, 0, 1, "Hat", false)]
    [InlineData(true, 1, 0, "", false)]
    [InlineData(false, 0, 0, "", false)]
    public void APropHangsOnASlotThatHasAPlaceAndDrawsOne(bool hasPlace, int propSet, int colorSet, string worn, bool red)
    {
        // The head is made even for the row whose slot has no place, so that the test can see that
        // nothing was hung on it.
        Transform head = Place("Head");
        mVisitor._PropSlots = [new() { _Transform = hasPlace ? head : null!, _PropSetIndex = propSet, _ColorSetIndex = colorSet }];

        mManager.AddProps(mVisitor);

        // Joins the names of everything on the head, so an empty text means no prop and a second
        // prop would show as well. Instantiated copies carry "(Clone)", which is removed first.
        Assert.Equal(worn, string.Concat(Enumerable.Range(0, head.ChildCount).Select(index => head.GetChild(index).Name.Replace("(Clone)", ""))));
        Assert.Equal(red, head.GetComponentsInChildren<MeshRenderer>().Any(mesh => mesh.Material.Color == Red));
    }

    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(1, true, 0)]
    [InlineData(0, false, 0)]
    public void APairComesWholeOnBothFeetInOneColour(int pairSet, bool bothFeet, int shoesOnEachFoot)
    {
        (Transform left, Transform right) = (Place("Left"), Place("Right"));
        // Without a right foot the left one must stay bare too, and the same goes for a pair that
        // lacks a shoe.
        mVisitor._PropPairSlots = [new() { _LeftTransform = left, _RightTransform = bothFeet ? right : null!, _PropPairSetIndex = pairSet }];

        mManager.AddProps(mVisitor);

        Assert.Equal(shoesOnEachFoot, left.ChildCount);
        Assert.Equal(shoesOnEachFoot, right.ChildCount);
        // This passes when no shoes were hung, so the counts above carry those rows.
        Assert.All(left.GetComponentsInChildren<MeshRenderer>().Concat(right.GetComponentsInChildren<MeshRenderer>()),
            mesh => Assert.Equal(Red, mesh.Material.Color));
    }

    private static Transform Place(string name) => SceneObject.Create<Transform>(name).Transform;

    /// <summary>On an inactive object, so that only the dressing runs.</summary>
    private static T Sleeping<T>(string name) where T : Component, new()
    {
        // The object is made inactive before the component is added, so the component does not
        // wake on being added.
        var holder = SceneObject.Create<Transform>(name);
        holder.SetActive(false);
        return holder.AddComponent<T>();
    }

    /// <summary>
    /// The renderer sits on a child, so the prop's root carries the name that the tests look for.
    /// Each prop has a material of its own, so colouring one does not touch another.
    /// </summary>
    private static SceneObject Prop(string name)
    {
        Transform prop = Place(name);
        Add<MeshRenderer>("Mesh", prop).SharedMaterial = new Material();
        return prop.SceneObject;
    }
}
