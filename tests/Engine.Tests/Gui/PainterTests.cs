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
        Action draw = painter.PaintFrame;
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
        Screen.SetWindowSize(1920, 1080);
        var mask = Add<RectMask>(Root, "Mask");
        Add<Image>(mask, "Seen", 0.3f, 0, 40, 40).Sprite = new Sprite { Svg = Disc };
        Add<Image>(mask, "Far below", y: -400);
        using var painter = new Painter();
        World.Current.Step(0.1f, painter.PaintFrame);

        var page = (AtlasPage)Assert.Single(painter.Batches).Source;
        Assert.Equal(4, painter.Vertices.Count);
        Assert.True(painter.Vertices[2].Position.IsNear(new Vector2(60)));
        Assert.Equal(60, (painter.Vertices[2].Uv.X - painter.Vertices[0].Uv.X) * page.Width, 0.01f);
        Assert.Equal((0, 255), (page.WaitingPixel(1, 1).Alpha, page.WaitingPixel(30, 30).Alpha));
    }

    [Fact]
    public void ALevelThatHasGoneTakesItsPicturesWithIt()
    {
        LoadContent("Round: { kind: level }");
        using var painter = new Painter();
        var pages = new List<int>();
        for (int round = 0; round < 4; round++)
        {
            Levels.Load("Round");
            Step();
            var screen = RectTransform.Create("Screen");
            screen.SceneObject.AddComponent<CanvasScaler>();
            Add<Image>(screen, "Photo", width: 600, height: 600).Sprite = new Sprite { Svg = Disc };
            Add<Label>(screen, "Caption").Text = $"Round {round}";
            World.Current.Step(0.1f, painter.PaintFrame);
            pages.Add(painter.AtlasPageCount);
        }

        Assert.All(pages, count => Assert.Equal(pages[0], count));
    }
}
