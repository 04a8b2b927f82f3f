/*
 * Drives the tutorial slide window as a player would: a test adds topics to the shared
 * TutorialWindowSlidesConfig, opens the window, clicks its buttons and reads which widgets show.
 * The window is opened either directly from its layout or through the static ShowTutorial, which
 * also queues topics and reports their closing. The constructor sets the product's addresses
 * first, so that slide pictures come from the local game content. Where a picture matters, Load
 * has to run after the slide changes and before the widgets are read.
 */
using WildQuarters.Game.Tests.ZooScreens;
using WQZoo;
using ZUVoriv.Product;
using ZUVoriv.Resource;

namespace WildQuarters.Game.Tests.Meta;

/// <summary>The game's own slide window, with pictures from its own content.</summary>
public sealed class SlideWindowTests : ZooScreenTest
{
    public SlideWindowTests()
    {
        // ProductConfig takes URLs, so the folder becomes a file URI; the Uri constructor throws
        // on a relative path, so GameContent has to be absolute.
        string root = new Uri(Path.Combine(GameContent, "web", "bundles")).AbsoluteUri;
        ProductConfig.Adopt(new ProductConfig { RootURL = [root], DataURL = [root + "/data"] });
    }

    [Fact]
    public void ASlideWithoutAPictureHidesItOnlyUntilASlideWithOne()
    {
        // Only the middle slide has a picture, so walking right catches both a picture that never
        // appears and one left over from the slide before.
        TutorialWindowSlidesConfig.pInstance!.Topics.Add(new()
        {
            Name = "Mixed",
            Slides = [new(), new() { Image = "RS_DATA/icons/IconStorage" }, new()],
        });
        var window = Open<UITutorialWindow>("data/tutorials");
        window.ShowTutorial("Mixed");
        Load();
        Assert.False(Shows(window, "BkgSlideTexture"));

        Click(window, "BtnScrollRight");
        Load();
        Assert.True(Shows(window, "BkgSlideTexture"));

        Click(window, "BtnScrollRight");
        Load();
        Assert.False(Shows(window, "BkgSlideTexture"));
    }

    /// <summary>
    /// In the "&gt;&gt;&lt;" case the window goes to slide 3 and back to 2, and close stays; the
    /// "&gt;" case stands on the same slide 2 without close, because slide 3 was not seen.
    /// </summary>
    [Theory]
    [InlineData(1, "", "1: close")]
    [InlineData(3, "", "1/3: counter next")]
    [InlineData(3, ">>", "3/3: counter back close")]
    [InlineData(3, ">><", "2/3: counter back next close")]
    [InlineData(3, ">", "2/3: counter back next")]
    public void TheButtonsFollowTheSlideAndCloseStaysOnceTheLastHasBeenSeen(int slides, string moves, string shown)
    {
        TutorialWindowSlidesConfig.pInstance!.Topics.Add(new()
        {
            Name = "Steps",
            Slides = [.. Enumerable.Range(1, slides).Select(_ => new TutorialWindowSlidesConfig.Slide())],
        });
        var window = Open<UITutorialWindow>("data/tutorials");
        window.ShowTutorial("Steps");
        Load();
        foreach (char move in moves)
        {
            Click(window, move == '>' ? "BtnScrollRight" : "BtnScrollLeft");
        }

        (string Widget, string Word)[] parts =
            [("TxtTutorialCount", "counter"), ("BtnScrollLeft", "back"), ("BtnScrollRight", "next"), ("BtnClose", "close")];
        // A lone slide hides its counter, so "1" stands in for the missing text and the first case
        // reads "1: close".
        string count = Shows(window, "TxtTutorialCount") ? Text(window, "TxtTutorialCount") : "1";
        // The words follow the order of parts, so an expected string must list counter, back, next
        // and close in that order.
        Assert.Equal(shown, $"{count}: " + string.Join(' ', parts.Where(part => Shows(window, part.Widget)).Select(part => part.Word)));
    }

    [Fact]
    public void TopicsAskedForTogetherAreShownOneAfterTheOtherAndEachIsPlayedOnceClosed()
    {
        foreach (string topic in new[] { "Hello", "Feeding" })
        {
            TutorialWindowSlidesConfig.pInstance!.Topics.Add(new() { Name = topic, Header = new() { _Text = topic }, Slides = [new()] });
        }

        // The delegates are kept so that the window's pending callback can be compared with the
        // same instance later.
        Action[] closed = [Hear("hello closed"), Hear("feeding closed")];
        UITutorialWindow.ShowTutorial("Hello", closed[0], true);
        UITutorialWindow.ShowTutorial("Feeding", closed[1], true);
        UITutorialWindow.ShowTutorial("Nowhere", Hear("nothing to show"), true);
        // An unknown topic calls back at once, ahead of the two topics asked for before it.
        Assert.Equal(["nothing to show"], Heard);

        foreach ((string topic, int i) in new[] { "Hello", "Feeding" }.Select((topic, i) => (topic, i)))
        {
            RunUntil(() => SceneObject.FindComponent<UITutorialWindow>() is { pVisible: true });
            var window = SceneObject.FindComponent<UITutorialWindow>()!;
            // A topic counts as played only after its window is closed, so it must still be
            // unplayed while shown.
            Assert.Equal((topic, false), (Text(window, "TxtTutorialHeader"), UITutorialWindow.IsTutorialPlayed(topic)));
            Assert.Same(closed[i], UITutorialWindow.OnWindowClosed);
            Click(window, "BtnClose");
            Settle();
            Step(2);
        }

        Assert.Equal(["nothing to show", "hello closed", "feeding closed"], Heard);
        Assert.True(UITutorialWindow.IsTutorialPlayed("Hello") && UITutorialWindow.IsTutorialPlayed("Feeding"));
        Assert.Null(UITutorialWindow.OnWindowClosed);

        // A topic already played calls back immediately and opens no window.
        UITutorialWindow.ShowTutorial("Hello", Hear("seen already"), true);
        Assert.Equal("seen already", Heard[^1]);
        Assert.Null(SceneObject.FindComponent<UITutorialWindow>());
    }

    private void Load()
    {
        RunUntil(() => !ResourceManager.IsLoading());
        // The extra steps give the window time to react once loading has ended.
        Step(3);
    }
}
