namespace WildQuarters.ArPhoto.Tests;

/// <summary>
/// A lesson's panel, on the HUD's own layout at the three window sizes, against animals where a round shows them. Screen
/// pixels run down from the top here; the HUD is laid out on a canvas 1280 high with its origin in the middle.
/// </summary>
public sealed class MessagePlacementTests
{
    private static readonly (int Width, int Height)[] Screens = [(1024, 768), (1280, 720), (1920, 1080)];

    /// <summary>
    /// Animals' boxes as parts of the screen: left, top, right, bottom; and whether the message's tall card finds room off
    /// the HUD as well. Where it cannot, it keeps off the animal and lies over controls that wait while it shows.
    /// </summary>
    public static TheoryData<string, float, float, float, float, bool> Animals => new()
    {
        // The zebra of the lesson's "stand still", in the middle at 1024 x 768 (440, 250 to 640, 410).
        { "the zebra in the middle", 0.43f, 0.325f, 0.625f, 0.535f, true },
        { "a wide animal in the middle", 0.28f, 0.35f, 0.72f, 0.58f, false },
        { "a tall animal in the middle", 0.42f, 0.2f, 0.58f, 0.75f, true },
        { "an animal to the left", 0.05f, 0.3f, 0.38f, 0.62f, true },
        { "an animal to the right", 0.6f, 0.28f, 0.92f, 0.55f, true },
        { "an animal near the top", 0.35f, 0.17f, 0.65f, 0.36f, true },
        { "an animal low down", 0.36f, 0.5f, 0.64f, 0.68f, true },
    };

    [Theory]
    [MemberData(nameof(Animals))]
    public void TheLessonsPanelsKeepOffTheAnimalInsideTheScreenAndOffTheHud(
        string animal, float left, float top, float right, float bottom, bool roomForTheMessage)
    {
        foreach ((int width, int height) in Screens)
        {
            float scale = height / 1280f;
            var screen = new Rect(0, 0, width, height);
            Rect box = Rect.FromMinMax(new Vector2(left * width, top * height), new Vector2(right * width, bottom * height));
            Rect[] hud = Hud(width, height);
            // The instruction in the middle and high up, and the message's card with its button.
            foreach ((string panel, Rect home) in (ReadOnlySpan<(string, Rect)>)[
                ("instruction", OnCanvas(width, height, 0, 0, 680, 132)),
                ("high instruction", OnCanvas(width, height, 0, 250, 680, 132)),
                ("message", OnCanvas(width, height, 0, 0, 680, 340))])
            {
                Rect placed = MessagePlacement.Place(home, home, screen, [box], hud, 24 * scale);
                string where = $"The {panel} over {animal} at {width} x {height}, placed at {placed}";
                Assert.False(placed.Overlaps(box), $"{where}, covers it.");
                Assert.True(placed.X >= 0 && placed.Y >= 0 && placed.XMax <= width && placed.YMax <= height,
                    $"{where}, leaves the screen.");
                Assert.True(home.Overlaps(box) || placed == home, $"{where}, moved though its place was clear.");
                Assert.False((roomForTheMessage || panel != "message") && hud.Any(control => placed.Overlaps(control) && !home.Overlaps(control)), $"{where}, covers the HUD.");
                Assert.Equal(home.Size, placed.Size);
            }
        }
    }

    /// <summary>Once moved, a panel stays put while its place is clear, so it does not hop as the animal walks.</summary>
    [Fact]
    public void AMovedPanelStaysWhereItIsWhileThatIsClear()
    {
        var screen = new Rect(0, 0, 1024, 768);
        Rect home = OnCanvas(1024, 768, 0, 0, 680, 132);
        Rect[] hud = Hud(1024, 768);
        Rect zebra = new(440, 250, 200, 160);
        Rect first = MessagePlacement.Place(home, home, screen, [zebra], hud, 14);
        Rect walked = zebra with { X = zebra.X + 30, Y = zebra.Y - 10 };
        Assert.Equal(first, MessagePlacement.Place(home, first, screen, [walked], hud, 14));

        // Once the animal has left the panel's own place, it goes back there.
        Assert.Equal(home, MessagePlacement.Place(home, first, screen, [zebra with { Y = 560 }], hud, 14));
    }

    /// <summary>The arrow and what it points at count as the animal does.</summary>
    [Fact]
    public void APanelKeepsOffEverythingTheLessonPointsAt()
    {
        var screen = new Rect(0, 0, 1280, 720);
        Rect home = OnCanvas(1280, 720, 0, 0, 680, 132);
        Rect[] hud = Hud(1280, 720);
        Rect[] pointed = [new(560, 300, 160, 90), new(600, 410, 80, 60), OnCanvas(1280, 720, 0, -430, 300, 300)];
        Rect placed = MessagePlacement.Place(home, home, screen, pointed, hud, 14);
        Assert.DoesNotContain(pointed, placed.Overlaps);
        Assert.DoesNotContain(hud, placed.Overlaps);
    }

    /// <summary>The timer, the animal's mood bar and its eye, the back and help buttons, the pad and the mode buttons.</summary>
    private static Rect[] Hud(int width, int height)
    {
        float half = width / 2f / (height / 1280f);
        return
        [
            OnCanvas(width, height, 0, 584, 96, 96), OnCanvas(width, height, 0, 486, 620, 64),
            OnCanvas(width, height, 0, 224, 128, 88), OnCanvas(width, height, -half + 64, 593, 88, 94),
            OnCanvas(width, height, half - 135, -595, 210, 90), OnCanvas(width, height, 0, -430, 300, 300),
            OnCanvas(width, height, 0, -574, 720, 132),
        ];
    }

    /// <summary>A box of the canvas, by its middle and size, in screen pixels.</summary>
    private static Rect OnCanvas(int width, int height, float x, float y, float w, float h)
    {
        float scale = height / 1280f;
        var middle = new Vector2((width / 2f) + (x * scale), (height / 2f) - (y * scale));
        var size = new Vector2(w, h) * scale;
        return new Rect(middle - (size / 2), size);
    }
}
