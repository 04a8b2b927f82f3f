/*
 * Checks which object the pointer reaches and what that object then hears. `Hand` plays the
 * pointer: its moves, presses and wheel turns are queued and take effect as the world steps.
 * `Listener` objects write their news into the shared list `mHeard`, whose order the tests
 * compare, while `TopAt` asks directly what lies on top at a point. Scrolling, and the pinch that
 * the wheel makes away from a list, are read from `ScrollView` and `DeviceInput`.
 */
namespace WildQuarters.Engine.Tests.Gui;

public class PointerTests : GuiTest
{
    /// <summary>
    /// Shared by the listeners that `AddListener` makes, so it holds one order of events across
    /// objects. xUnit builds a new instance for each test, so it starts empty.
    /// </summary>
    private readonly List<string> mHeard = [];

    [Fact]
    public void AClickFasterThanAFrameBubblesUpInOrderBeforeUpdates()
    {
        Listener button = AddListener(Root, "Button");
        // The icon is clear but covers the button, whose listener must hear the press all the
        // same.
        Add<Image>(button, "Icon").Color = Color.Clear;
        // Move, press and release all come before the first step, yet the press and the release
        // must each get a frame of their own.
        Hand.MovePointer(new Vector2(50));
        Hand.PressPointer();
        Hand.ReleasePointer();
        Step(3);

        // In either frame the pointer news comes before the touch line, which is written by
        // `OnUpdate`.
        Assert.Equal(["enter", "down", "touch Began", "up", "click", "exit", "touch Ended"], mHeard);
    }

    [Fact]
    public void ReleasingElsewhereReachesThePressedObjectWithoutAClick()
    {
        AddListener(Root, "Button");
        Drag(new Vector2(50), new Vector2(400));

        Assert.Equal(["enter", "down", "exit", "up"], mHeard.Where(news => !news.StartsWith("touch")));
    }

    [Fact]
    public void HitsFollowSortingMasksGroupsAndDisabledCanvases()
    {
        var nested = Add<Canvas>(Add<RectMask>(Root, "Mask", width: 50), "Nested");
        Add<Image>(nested, "Inner", width: 200);
        var group = Add<CanvasGroup>(Root, "Group");
        Add<Graphic>(group, "Cover");
        // At x = 150 nothing is hit: the mask cuts "Inner" off at 50 and "Cover" ends at 100.
        Assert.Equal(("Cover", null), (TopAt(10, 10), TopAt(150, 10)));

        group.CatchesPointer = false;
        Assert.Equal("Inner", TopAt(10, 10));

        (group.CatchesPointer, nested.OverrideSorting, nested.SortingOrder) = (true, true, 1);
        // Sorting by its own order lifts the nested canvas above "Cover" and also frees it from
        // the mask, so "Inner" is now hit at x = 150 too.
        Assert.Equal(("Inner", "Inner"), (TopAt(10, 10), TopAt(150, 10)));

        nested.Enabled = false;
        Assert.Equal("Cover", TopAt(10, 10));
    }

    [Fact]
    public void ACameraCanvasLiesBetweenTheOverlayAndItsCamerasColliders()
    {
        // Adding the caster brings a camera along, which is why it can be fetched at once.
        var camera = new SceneObject("Camera").AddComponent<ColliderCaster>().GetComponent<Camera>();
        new SceneObject("Globe").AddComponent<SphereCollider>().Transform.Position = new Vector3(0, 0, 5);
        Assert.Equal("Globe", TopAt(640, 360));

        Canvas canvas = RectTransform.Create("Window").SceneObject.AddComponent<Canvas>();
        (canvas.Mode, canvas.Camera) = (CanvasMode.Camera, camera);
        var pane = Add<Image>(canvas, "Pane", 600, 300);
        Add<Image>(Root, "Badge", 650, 300);
        Step();

        Assert.Equal(new Rect(600, 300, 100, 100), OnScreen(pane));
        // At x = 640 only the pane lies over the globe. At 660 the pane and the badge overlap, and
        // the badge wins because it is on the overlay.
        Assert.Equal(("Pane", "Badge"), (TopAt(640, 360), TopAt(660, 360)));
    }

    /// <summary>What lies on the layer that every ray passes, such as a wall of air or a column of rising air, takes no press.</summary>
    [Fact]
    public void ThePointerPassesWhatLiesOnTheLayerThatRaysPass()
    {
        new SceneObject("Camera").AddComponent<ColliderCaster>();
        new SceneObject("Globe").AddComponent<SphereCollider>().Transform.Position = new Vector3(0, 0, 8);
        var air = new SceneObject("Air") { Layer = Layers.IgnoreRays };
        (air.AddComponent<BoxCollider>().Size, air.Transform.Position) = (new Vector3(10, 10, 1), new Vector3(0, 0, 4));

        Assert.Equal("Globe", TopAt(640, 360));
    }

    [Fact]
    public void ANearMissGoesToTheNearestReachingGraphicOnlyWhereNoGraphicCatchesIt()
    {
        new SceneObject("Camera").AddComponent<ColliderCaster>();
        var ground = new SceneObject("Ground").AddComponent<BoxCollider>();
        (ground.Size, ground.Transform.Position) = (new Vector3(100, 100, 1), new Vector3(0, 0, 5));
        AddListener(Root, "Left", 100, 100, 40, 40).NearReach = 12;
        Add<Graphic>(Root, "Right", 160, 100, 40, 40).NearReach = 12;
        Add<Graphic>(Root, "Button", 100, 150, 100, 40);
        Step();

        // Left covers x 100 to 140 and Right 160 to 200. The point at x = 145 is 5 from Left and
        // 15 from Right, so Left gets it, even with the ground behind. The point (120, 152) is
        // within 12 of Left, but the button catches it directly. The last two are 20 and 15 away,
        // beyond both reaches.
        Assert.Equal(
            ["Left", "Left", "Right", "Right", "Button", "Ground", "Ground"],
            new[] { (145f, 120f), (120f, 92f), (156f, 120f), (210f, 120f), (120f, 152f), (120f, 80f), (215f, 120f) }
                .Select(point => TopAt(point.Item1, point.Item2)));

        // A press 9 below the edge must act as a full click, and not only count as a hit.
        Hand.MovePointer(new Vector2(120, 91));
        Hand.PressPointer();
        Step();
        Hand.ReleasePointer();
        Step();
        Assert.Equal(["enter", "down", "up", "click", "exit"], mHeard.Where(news => !news.StartsWith("touch")));
    }

    [Fact]
    public void DraggingAListScrollsWithoutClickingAndSpringsBack()
    {
        ScrollView list = AddList();
        // The content starts at y = -800, so 800 up puts the row at the bottom of the visible
        // list, under the point where the drag begins.
        AddListener(list.Content, "Row").RectTransform.AnchoredPosition = new Vector2(0, 800);
        Drag(new Vector2(50, 50), new Vector2(50, 250), release: false);
        // The content is 1000 high in a view of 200, so 800 can scroll; dragging up by 200 takes
        // 200 / 800 = 0.25 off the starting 1.
        Assert.Equal(0.75f, list.VerticalPosition, 0.01f);

        // Still pressed, the pointer goes far below its start and pulls the list past its top,
        // from where it must spring back to 1.
        Hand.MovePointer(new Vector2(50, -300));
        Hand.ReleasePointer();
        Run(2);
        Assert.Equal(1, list.VerticalPosition, 0.001f);
        Assert.Contains("up", mHeard);
        Assert.DoesNotContain("click", mHeard);
    }

    [Fact]
    public void TheWheelScrollsAListUnderThePointerAsFarAsItsEnd()
    {
        ScrollView list = AddList();
        Hand.MovePointer(new Vector2(50));
        // Far more notches than the list is long, so the position has to stop at 0.
        Hand.TurnWheel(-30);
        Step(2);
        // Over a list the wheel must scroll and not make the two touches of a pinch.
        Assert.Equal(0, DeviceInput.TouchCount);

        Run(1);
        Assert.Equal(0, list.VerticalPosition, 0.001f);
    }

    [Fact]
    public void AListKeepsItsPlaceWhileScaledToNothing()
    {
        ScrollView list = AddList();
        list.VerticalPosition = 0.5f;
        // At zero scale the list has no size on screen, and its position must survive that.
        list.Transform.LocalScale = Vector3.Zero;
        Run(1);

        Assert.Equal(0.5f, list.VerticalPosition, 0.001f);
    }

    [Theory]
    [InlineData(2, 120)]
    [InlineData(-1, -60)]
    public void ElsewhereTheWheelPinchesAndPressesNothing(float notches, float spread)
    {
        AddListener(Root, "Button");
        Hand.MovePointer(new Vector2(50));
        Hand.TurnWheel(notches);
        List<float> gaps = [];
        // Steps once before the first check, then records the gap between the two touches until
        // the pinch ends. Had none begun, `gaps` would be empty and the index below would throw,
        // which fails the test too.
        for (Step(); DeviceInput.TouchCount == 2; Step())
        {
            gaps.Add(Vector2.Distance(DeviceInput.GetTouch(0).Position, DeviceInput.GetTouch(1).Position));
        }

        // One notch changes the gap by 60 pixels: 2 give 120, and -1 gives -60.
        Assert.Equal(spread, gaps[^1] - gaps[0], 0.1f);
        Assert.Equal(["enter", "exit"], mHeard.Where(news => !news.StartsWith("touch")));
    }

    [Fact]
    public void APressCutsAPinchShortAndTheMouseStandsStillBetweenPresses()
    {
        AddListener(Root, "Button");
        Hand.TurnWheel(5);
        // Two frames leave the pinch of five notches under way when the click comes.
        Step(2);
        Click(new Vector2(50));
        Hand.MovePointer(new Vector2(900));
        Step();

        Assert.Contains("click", mHeard);
        // The later move to 900 had no press, so the reported position is still that of the click.
        Assert.Equal(new Vector2(50), DeviceInput.MousePosition);
    }

    /// <summary>
    /// Makes a list 200 high over content 1000 high. With the content at y = -800 its top meets the
    /// top of the list, which is vertical position 1.
    /// </summary>
    private ScrollView AddList()
    {
        var list = Add<ScrollView>(Root, "List", height: 200);
        // The content draws nothing itself, so this graphic is what lets the pointer hit the list
        // between its rows.
        list.SceneObject.AddComponent<Graphic>();
        list.Content = Add<RectTransform>(list, "Content", y: -800, height: 1000);
        return list;
    }

    private Listener AddListener(Component parent, string name, float x = 0, float y = 0, float width = 100, float height = 100)
    {
        var listener = Add<Listener>(parent, name, x, y, width, height);
        listener.Heard = mHeard;
        return listener;
    }

    /// <summary>
    /// Being a graphic, it can be hit by the pointer; it notes the news of all four pointer kinds
    /// and, once a frame, the stage of the current touches.
    /// </summary>
    private sealed class Listener : Graphic, IHoverTarget, IPressTarget, IClickTarget
    {
        public List<string> Heard { get; set; } = [];

        public void OnPointerEnter(PointerEvent pointer) => Heard.Add("enter");

        public void OnPointerExit(PointerEvent pointer) => Heard.Add("exit");

        public void OnPointerDown(PointerEvent pointer) => Heard.Add("down");

        public void OnPointerUp(PointerEvent pointer) => Heard.Add("up");

        public void OnPointerClick(PointerEvent pointer) => Heard.Add("click");

        protected override void OnUpdate() => Heard.AddRange(DeviceInput.Touches.Select(touch => $"touch {touch.Stage}"));
    }
}
