namespace WildQuarters.Game.Tests.Framework.Resources;

/// <summary>A screen's model stage, whose camera draws its picture only while the picture can be seen.</summary>
public sealed class ModelStageTests : GameTest
{
    private readonly SceneObject mScreen;
    private readonly ZUVoriv.ModelStage mStage;

    public ModelStageTests()
    {
        mScreen = EngineObject.Instantiate(LoadContent("""
            Screen:
              rect: { anchor: stretch }
              components: { Canvas: {} }
              children:
                Page:
                  rect: { anchor: stretch }
                  components: { Canvas: {} }
                  children:
                    View:
                      rect: { size: 200 }
                      components: { RawImage: {}, ModelStage: { m_Stand: $Stand } }
                      children: { Stand: {} }
            """).Get<SceneObject>("Screen")!);
        mStage = mScreen.GetComponentInChildren<ZUVoriv.ModelStage>()!;
        Step();
    }

    public override void Dispose()
    {
        ZUVoriv.ModelStage.DrawsOnlyWhenSeen = true;
        base.Dispose();
    }

    public static TheoryData<string> WaysToHide => ["page's canvas", "screen's canvas", "image", "image's picture", "stage", "page"];

    /// <summary>
    /// Hidden in any way the canvases would not show it, the picture is not drawn; shown again, it is drawn in the very
    /// frame it shows, so the screen never shows a picture left from before.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaysToHide))]
    public void ThePictureIsDrawnOnlyWhileItCanBeSeen(string hidden)
    {
        Assert.True(Draws());
        Action<bool> show = Showing(hidden);

        show(false);
        Step();
        Assert.False(Draws());

        show(true);
        Step();
        Assert.True(Draws());
    }

    [Fact]
    public void SwitchedOffTheStageDrawsWhileEnabledSeenOrNot()
    {
        ZUVoriv.ModelStage.DrawsOnlyWhenSeen = false;
        Showing("page's canvas")(false);
        Step();
        Assert.True(Draws());
    }

    /// <summary>Whether the device would draw the stage's picture this frame: it draws every camera listed with a target.</summary>
    private bool Draws() => Camera.All.Any(camera => ReferenceEquals(camera, mStage.pCamera) && camera.Target != null);

    private Action<bool> Showing(string part)
    {
        RawImage image = mStage.GetComponent<RawImage>()!;
        Texture? picture = image.Texture;
        return part switch
        {
            "page's canvas" => on => mScreen.Transform.Find("Page")!.GetComponent<Canvas>()!.Enabled = on,
            "screen's canvas" => on => mScreen.GetComponent<Canvas>()!.Enabled = on,
            "image" => on => image.Enabled = on,
            "image's picture" => on => image.Texture = on ? picture : null,
            "stage" => on => mStage.Enabled = on,
            _ => on => mScreen.Transform.Find("Page")!.SceneObject.SetActive(on),
        };
    }
}
