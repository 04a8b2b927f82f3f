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
        string root = new Uri(Path.Combine(GameContent, "web", "bundles")).AbsoluteUri;
        ProductConfig.Adopt(new ProductConfig { RootURL = [root], DataURL = [root + "/data"] });
    }

    [Fact]
    public void ASlideWithoutAPictureHidesItOnlyUntilASlideWithOne()
    {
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

    private void Load()
    {
        RunUntil(() => !ResourceManager.IsLoading());
        Step(3);
    }
}
