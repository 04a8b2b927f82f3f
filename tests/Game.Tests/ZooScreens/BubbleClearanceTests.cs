/*
 * Checks the shift that BubbleClearance.GetShift proposes for a bubble covered by HUD pieces. Each
 * table row gives a bubble, the pieces and the exact shift expected. The theory then applies that
 * shift itself and confirms that a moved bubble overlaps none of them. A second test repeats the
 * hardest row and counts the bytes it allocates.
 */
using WQZoo;

namespace WildQuarters.Game.Tests.ZooScreens;

public sealed class BubbleClearanceTests
{
    private static readonly Rect View = new(0, 0, 1280, 720);

    // Screen pixels from the top left. The top bar, a card beside it, and two rows of a list under the bar's middle.
    private static readonly Rect TopBar = new(0, 0, 1280, 80);
    /// <summary>
    /// Card ends at x 354 and y 100, so a bubble pushed left out of Row1 can land on it. From (372,
    /// 92) the bubble needs 432 - 370 = 62 to the left, then 8 down to get under Card.
    /// </summary>
    private static readonly Rect Card = new(14, 80, 340, 20);
    private static readonly Rect Row1 = new(370, 92, 330, 70);
    private static readonly Rect Row2 = new(370, 170, 330, 70);

    public static TheoryData<string, Rect, Rect[], Vector2> Cases => new()
    {
        { "clear of everything", new(800, 400, 60, 70), [TopBar, Row1], Vector2.Zero },
        { "under the top bar: just below it", new(800, 40, 60, 70), [TopBar], new(0, 40) },
        { "just under a row's left end: out to the left", new(320, 100, 60, 70), [Row1], new(-10, 0) },
        { "out of one row into the next: out to the side instead", new(600, 130, 60, 70), [Row1, Row2], new(100, 0) },
        { "the short way lies under another piece: round it", new(372, 92, 60, 70), [TopBar, Card, Row1, Row2], new(-62, 8) },
        { "the short way leaves the view: the long way", new(4, 300, 60, 70), [new(0, 200, 100, 300)], new(96, 0) },
        { "nowhere to go: stays", new(600, 300, 60, 70), [View], Vector2.Zero },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ABubbleTakesTheShortestWayOutThatStaysInView(string why, Rect bubble, Rect[] hud, Vector2 expected)
    {
        Vector2 shift = BubbleClearance.GetShift(bubble, View, hud);
        Assert.True(expected == shift, $"{why}: moved by {shift}, not {expected}");
        // Touching edges must not count as overlap: a shift of 100 puts the bubble's left side
        // exactly on Row1's right edge, 700.
        Rect moved = bubble with { X = bubble.X + shift.X, Y = bubble.Y + shift.Y };
        Assert.True(shift == Vector2.Zero || !Array.Exists(hud, moved.Overlaps), $"{why}: still under the HUD");
    }

    /// <summary>Every bubble of the zoo asks this every frame, so a search that made garbage would make it all the time.</summary>
    [Fact]
    public void FindingTheWayOutMakesNoGarbage()
    {
        List<Rect> hud = [TopBar, Card, Row1, Row2];
        var bubble = new Rect(372, 92, 60, 70);
        // The first call takes any one-time allocation, so that the count below covers the search
        // alone.
        _ = BubbleClearance.GetShift(bubble, View, hud);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Vector2 shift = BubbleClearance.GetShift(bubble, View, hud);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(new Vector2(-62, 8), shift);
    }
}
