/*
 * Opens sample screens from the game's content and checks their layout and which object a pointer
 * would hit. The constructor loads the sample bundle and adds the UIManager before a screen is
 * created. Open runs two frames, because sizes and hit areas are read straight afterwards.
 */
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests;

public sealed class ScreenKitTests : GameTest
{
    private readonly Bundle mSamples;

    public ScreenKitTests() : base(options => options with { ContentFolder = GameContent })
    {
        mSamples = LoadGameBundle("data/kitsamples");
        Add<UIManager>();
    }

    [Theory]
    [InlineData("KitButtons")]
    [InlineData("KitRewards")]
    [InlineData("KitCard")]
    public void EveryTextFitsAndEveryButtonTakesItsOwnClicks(string sample)
    {
        UI screen = Open(sample);

        // Compares the texts and not a count, so a failure shows which label overflows.
        Assert.Empty(screen.GetComponentsInChildren<Label>().Where(label => label.Overflows).Select(label => label.Text));
        Assert.All(screen.GetComponentsInChildren<UIButton>(), button => Assert.Same(button.SceneObject, TopOf(button)));
    }

    [Fact]
    public void AHiddenWidgetLeavesNoGapAndTheWindowShrinks()
    {
        UI dialog = Open("KitRewards");
        var window = (RectTransform)dialog.Transform.Find("Window")!;
        float height = window.Rect.Height;
        UIWidget heading = dialog.FindWidget("TxtHeading", true)!;
        heading.pVisible = false;
        Step();

        // The window must lose the heading's own height and 14 more. The old height is read before
        // hiding, and the new one after a frame of layout.
        Assert.Equal(height - heading.pRectTransform.Rect.Height - 14, window.Rect.Height, 0.01f);
    }

    [Fact]
    public void AClickOnWhatARowShowsReachesTheRow()
    {
        UIMenu grid = Open("KitLists").Transform.Find("Window/Body/Stock")!.GetComponent<UIMenu>()!;
        UIWidget tile = grid.AddWidget("Habitat");
        Step();

        Assert.Same(tile.SceneObject, TopOf(tile.FindWidget("Price", true)!));
    }

    /// <summary>
    /// Gives the object that a pointer at the widget's centre would hit, or null when nothing is
    /// there.
    /// </summary>
    private static SceneObject? TopOf(UIWidget widget) =>
        EventSystem.Current.TopAt(widget.pRectTransform.ScreenRect.Center)?.SceneObject;

    private UI Open(string sample)
    {
        UI screen = EngineObject.Instantiate(mSamples.Get<UI>(sample)!);
        Step(2);
        return screen;
    }
}
