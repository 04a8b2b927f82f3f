/*
 * Loads a picture into an Image through TextureDownloader, with a fake web giving the answers. The
 * downloader puts what it makes in the caller's list, so that list shows both that a sprite was
 * made and that the caller has it to destroy.
 */
using WildQuarters.Game.Tests.WebServices;
using WQZoo.MailBox;

namespace WildQuarters.Game.Tests.Meta;

/// <summary>A bulletin's picture from the web: shown when it comes, and nothing asked of an address that is not the web's.</summary>
public sealed class BulletinPictureTests : WebTest
{
    private readonly List<EngineObject> mMade = [];
    private readonly Image mImage;

    public BulletinPictureTests() => mImage = RectTransform.Create("Picture").SceneObject.AddComponent<Image>();

    [Fact]
    public void APictureFromTheWebIsShownAndLeftForTheCallerToDestroy()
    {
        Web.Serve("/news/pic.png", () => FakeWeb.Ok(new Texture(4, 2).EncodePng()));
        Load("http://zoo.test/news/pic.png");

        Sprite shown = Assert.IsType<Sprite>(Assert.Single(mMade));
        Assert.Same(shown, mImage.Sprite);
        Assert.Equal(4, shown.Texture!.Width);
    }

    [Theory]
    [InlineData("file:///etc/hostname")]
    [InlineData("not an address")]
    [InlineData("http://zoo.test/news/missing.png")]
    [InlineData("http://zoo.test/news/page.png")]
    public void AnythingElseLeavesThePlaceholder(string address)
    {
        // One address fails and the other answers with text that is no picture. In these cases, as
        // with the file path and the malformed address, the list stays empty and the sprite is the
        // same object as before.
        Web.Fail("/news/missing.png");
        Web.Serve("/news/page.png", "Please sign in to the network");
        Sprite? placeholder = mImage.Sprite;
        Load(address);

        Assert.Empty(mMade);
        Assert.Same(placeholder, mImage.Sprite);
        Assert.Empty(Web.RequestsFor("hostname"));
    }

    private void Load(string address)
    {
        Routine loading = mImage.StartRoutine(TextureDownloader.LoadTextureRoutine(mImage, mMade, address));
        RunUntil(() => !loading.IsRunning, seconds: 10);
    }
}
