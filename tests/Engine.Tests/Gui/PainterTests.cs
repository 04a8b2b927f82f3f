/*
 * Checks what reaches the painter: the batches, vertices and atlas pages of a painted frame, and
 * the list of shown drawables that `Canvases` collects with their inherited state. The painting
 * tests hand `PaintFrame` to the world's step, so that drawing happens inside a real frame. The
 * others step first and then read `CollectShown`. The last test makes random changes through
 * `Change` and compares the walk that uses kept data with one made after `Forget` has cleared it.
 */
namespace WildQuarters.Engine.Tests.Gui;

public class PainterTests : GuiTest
{
    private const string Disc =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><circle cx="4" cy="4" r="4"/></svg>""";

    [Fact]
    public void AnIdleScreenIsOneBatchAndAllocatesNothing()
    {
        var panel = Add<Panel>(Root, "Card", 100, 100, 300, 200);
        (panel.Lip, panel.Shadow, panel.Border) = (4, 10, 2);
        panel.SceneObject.AddComponent<RowLayout>();
        Add<Label>(panel, "Text").Text = "Feed the <i>lion</i>";
        Add<Image>(panel, "Icon").Sprite = new Sprite { Svg = Disc };
        using var painter = new Painter();
        // The delegate is made once and kept, because converting the method at each call would
        // allocate and spoil the count below.
        Action draw = painter.PaintFrame;
        // Two frames go unmeasured, so that first-time work such as laying out and filling the
        // atlas is over before the count starts.
        World.Current.Step(0.1f, draw);
        World.Current.Step(0.1f, draw);

        long before = GC.GetAllocatedBytesForCurrentThread();
        World.Current.Step(0.1f, draw);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Single(painter.Batches);
    }

    [Fact]
    public void DrawingsArePaintedPixelForPixelAndMaskedRowsAreSkipped()
    {
        // This window is 1.5 times 1280 by 720, so a picture 40 units wide must cover 60 pixels.
        Screen.SetWindowSize(1920, 1080);
        var mask = Add<RectMask>(Root, "Mask");
        // An x of 0.3 units is 0.45 pixels, which must snap to 0 for the far corner to land on 60
        // exactly.
        Add<Image>(mask, "Seen", 0.3f, 0, 40, 40).Sprite = new Sprite { Svg = Disc };
        Add<Image>(mask, "Far below", y: -400);
        using var painter = new Painter();
        World.Current.Step(0.1f, painter.PaintFrame);

        var page = (AtlasPage)Assert.Single(painter.Batches).Source;
        // One quad is left, that of the picture inside the mask; the one at y = -400 lies wholly
        // outside and adds no vertices.
        Assert.Equal(4, painter.Vertices.Count);
        Assert.True(painter.Vertices[2].Position.IsNear(new Vector2(60)));
        // The quad spans as many texels as it covers pixels, so the drawing was rasterised at its
        // size on screen and is not stretched.
        Assert.Equal(60, (painter.Vertices[2].Uv.X - painter.Vertices[0].Uv.X) * page.Width, 0.01f);
        // In a disc 60 pixels wide, the pixel near the corner lies outside the circle and stays
        // clear, while the one at the middle is solid.
        Assert.Equal((0, 255), (page.WaitingPixel(1, 1).Alpha, page.WaitingPixel(30, 30).Alpha));
    }

    [Fact]
    public void ALevelThatHasGoneTakesItsPicturesWithIt()
    {
        LoadContent("Round: { kind: level }");
        // One painter lives through all the rounds, so pictures it failed to let go would pile up
        // in its atlas.
        using var painter = new Painter();
        var pages = new List<int>();
        for (int round = 0; round < 4; round++)
        {
            Levels.Load("Round");
            Step();
            var screen = RectTransform.Create("Screen");
            screen.SceneObject.AddComponent<CanvasScaler>();
            // A new sprite each round cannot share the place of the last one, and its large size
            // uses up atlas room quickly.
            Add<Image>(screen, "Photo", width: 600, height: 600).Sprite = new Sprite { Svg = Disc };
            Add<Label>(screen, "Caption").Text = $"Round {round}";
            World.Current.Step(0.1f, painter.PaintFrame);
            pages.Add(painter.AtlasPageCount);
        }

        // The count after the first round is the measure: later rounds show as much, so they may
        // need no more pages than it did.
        Assert.All(pages, count => Assert.Equal(pages[0], count));
    }

    /// <summary>
    /// What the canvases show, in the order they are drawn, each with the fading and the edges it inherits: a modifier of an
    /// object touches its drawables wherever it lies among its components, and a nested canvas is found among the others.
    /// </summary>
    [Fact]
    public void EachThingShownTakesWhatEveryModifierAboveItAndBesideItGives()
    {
        Add<Image>(Root, "Plain");
        var faded = Add<Image>(Root, "Faded");
        // The group is added after the image it fades, so a walk that applied modifiers only to
        // later components would miss it.
        faded.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var group = Add<CanvasGroup>(Root, "Group");
        group.Alpha = 0.25f;
        Add<Image>(group, "Below");
        // A disabled group must leave the tint at 1, although its alpha is 0.5.
        var unused = Add<Image>(Root, "Unfaded").SceneObject.AddComponent<CanvasGroup>();
        (unused.Alpha, unused.Enabled) = (0.5f, false);
        Add<Image>(Root, "Hidden").SceneObject.SetActive(false);
        var inner = Add<Image>(Root, "Inner");
        // This canvas sits on the same object as its image, and its pixel setting must reach both
        // that image and the child below.
        var nested = inner.SceneObject.AddComponent<Canvas>();
        (nested.OverridePixelPerfect, nested.PixelPerfect) = (true, false);
        Add<Image>(inner, "Loose");
        // Order -1 puts this picture before all the others in the list, although it is among the
        // last children. It overrides only the sorting, so it still inherits pixel-perfect edges.
        var sorted = Add<Image>(Root, "Sorted").SceneObject.AddComponent<Canvas>();
        (sorted.OverrideSorting, sorted.SortingOrder) = (true, -1);
        // A disabled canvas hides the image beside it, so "Off" is missing from the expected list,
        // as is the inactive "Hidden".
        var off = Add<Image>(Root, "Off").SceneObject.AddComponent<Canvas>();
        off.Enabled = false;
        Step();

        Assert.Equal(
            [("Sorted", 1, true), ("Plain", 1, true), ("Faded", 0.5f, true), ("Below", 0.25f, true), ("Unfaded", 1, true),
                ("Inner", 1, false), ("Loose", 1, false)],
            Canvases.Current.CollectShown()
                .Select(item => (item.Drawable.SceneObject.Name, item.State.Tint.W, item.State.PixelPerfect)));
    }

    /// <summary>
    /// The walk keeps what kinds of component each object has until one comes or goes: after each of many changes made at
    /// random to a tree of canvases, it lists the very things, with the very state, that it lists once everything it kept
    /// is forgotten.
    /// </summary>
    [Fact]
    public void TheWalkListsWhatAFreshWalkListsAfterEveryChangeToTheCanvases()
    {
        // The fixed seed makes a failing run repeatable.
        var random = new Random(47);
        var things = new List<SceneObject> { Root.SceneObject };
        for (int i = 0; i < 12; i++)
        {
            // The parent is drawn from the things made so far, Root among them, so the tree takes
            // a random depth.
            things.Add(Add<Image>(things[random.Next(things.Count)].Transform, $"Thing {i}").SceneObject);
        }

        Step();
        var changes = new List<string>();
        for (int step = 0; step < 400; step++)
        {
            // Index 0 is skipped, so Root itself is never changed and stays the top from which
            // `Forget` starts.
            SceneObject thing = things[1 + random.Next(things.Count - 1)];
            changes.Add(Change(thing, things, random));
            Step();

            // The order matters: the first walk relies on what was kept before the change, and the
            // second, after forgetting, works it out anew. That second walk also fills the store
            // that the next round's change has to invalidate.
            var walked = Walked();
            Forget(Root.SceneObject);
            Assert.True(walked.SequenceEqual(Walked()), string.Join(", ", changes));
        }

        // Guards the test itself: without a nested canvas among the changes, the comparison would
        // prove much less.
        Assert.Contains(changes, change => change.StartsWith("canvas"));
    }

    /// <summary>
    /// Makes one random change and returns its name for the failure message. A case whose guard
    /// fails falls through to "none", so some rounds change nothing.
    /// </summary>
    private static string Change(SceneObject thing, List<SceneObject> things, Random random)
    {
        switch (random.Next(9))
        {
            case 0:
                thing.SetActive(!thing.ActiveSelf);
                return "active";
            case 1 when thing.Components.Count > 1:
                // The component at index 0 is left out of the draw, so it is never switched off.
                Component component = thing.Components[1 + random.Next(thing.Components.Count - 1)];
                component.Enabled = !component.Enabled;
                return "enabled";
            case 2:
                SceneObject parent = things[random.Next(things.Count)];
                // A parent that lies below the thing would close a loop in the tree, so that move
                // is skipped, though the round is still named "parent".
                if (!parent.Transform.IsChildOf(thing.Transform))
                {
                    thing.Transform.SetParent(parent.Transform, keepWorldPose: false);
                }

                return "parent";
            case 3:
                thing.Transform.SiblingIndex = random.Next(4);
                return "order";
            case 4:
                thing.AddComponent<CanvasGroup>().Alpha = random.Next(1, 4) / 4f;
                return "modifier";
            // Only values change here and no component comes or goes, so the walk must read them
            // afresh even where its kept kinds still hold.
            case 5 when thing.GetComponent<CanvasGroup>() is { } group:
                (group.Alpha, group.CatchesPointer) = (random.Next(1, 4) / 4f, random.Next(2) == 0);
                return "values";
            case 6 when thing.GetComponent<Canvas>() == null:
                var canvas = thing.AddComponent<Canvas>();
                (canvas.OverrideSorting, canvas.SortingOrder) = (random.Next(2) == 0, random.Next(-2, 3));
                (canvas.OverridePixelPerfect, canvas.PixelPerfect) = (true, random.Next(2) == 0);
                return "canvas";
            case 7 when thing.Components.Count > 2:
                // The last component goes, and only where there are more than two, so the first
                // two stay.
                EngineObject.DestroyNow(thing.Components[^1]);
                return "removed";
            case 8 when thing.GetComponent<Image>() == null:
                thing.AddComponent<Image>();
                return "drawable";
            default:
                return "none";
        }
    }

    /// <summary>
    /// Copies the walk into a list of its own, so that the result can be compared after another
    /// walk has run.
    /// </summary>
    private static List<(Component, BranchState)> Walked() =>
        [.. Canvases.Current.CollectShown().Select(item => (item.Drawable, item.State))];

    /// <summary>
    /// Sets the kept kinds to zero on the object, its components and, by recursion, its children,
    /// which makes the next walk work them out again.
    /// </summary>
    private static void Forget(SceneObject thing)
    {
        thing.CanvasWalkKinds = 0;
        foreach (Component component in thing.Components)
        {
            component.CanvasWalkKind = 0;
        }

        foreach (Transform child in thing.Transform.Children)
        {
            Forget(child.SceneObject);
        }
    }
}
