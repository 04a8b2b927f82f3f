/*
 * Checks which picture a loading screen shows and how far its bar has come. Two tests open the
 * built-in screen prefab and read the picture or the bar from it. The others go to LoadScreenData
 * directly: they serve a small XML catalogue or store a rotation text, then compare the pictures
 * given or the text written back. The rotation is kept in Preferences under a key ending in the
 * user's ID, so each of these tests sets the user first.
 */
using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.Startup;

public class LoadScreenTests : WebTest
{
    [Fact]
    public void TheWelcomeComesFirstAndThenThePicturesRotate()
    {
        // Six openings give five different pictures, and the sixth repeats the second: the title
        // comes once, then four pictures take turns.
        string[] pictures = [.. Enumerable.Range(0, 6).Select(_ => Open()._LoadScreenBackground.pSprite!.Name)];

        Assert.Equal("PictureTitle", pictures[0]);
        Assert.Equal(5, pictures.Distinct().Count());
        Assert.Equal(pictures[1], pictures[5]);
    }

    [Fact]
    public void TheBarShowsTheMeanOfItsTasks()
    {
        UILoading screen = Open();
        // CommonLevel is never updated and counts as 0, so the mean is (0.5 + 0) / 2 = 0.25.
        screen.SceneObject.SendMessage("AddTask", "LevelLoad");
        screen.SceneObject.SendMessage("AddTask", "CommonLevel");
        screen.SceneObject.SendMessage("UpdateTask", KeyValuePair.Create("LevelLoad", 0.5f));
        Step();

        Assert.Equal(0.25f, screen._ProgressBar!.pProgress);
    }

    [Fact]
    public void TheCatalogueRotatesFromWhereItLeftOffAndFitsPriorityPicturesIn()
    {
        // The user is 7, so "older" (8 to 12) is left out, and the partner's picture is passed
        // over. That leaves a, b and c to rotate and "special" as the only priority picture.
        Web.Serve("LoadScreenData.xml", """
            <LoadScreenData>
              <LoadScreen><Name>a</Name></LoadScreen>
              <LoadScreen><Name>partner</Name><Partner>other</Partner></LoadScreen>
              <LoadScreen><Name>b</Name></LoadScreen>
              <LoadScreen><Name>c</Name></LoadScreen>
              <PriorityLoadScreen Frequency="2">
                <LoadScreen><Name>older</Name><Age min="8" max="12"/></LoadScreen>
                <LoadScreen><Name>special</Name></LoadScreen>
              </PriorityLoadScreen>
            </LoadScreenData>
            """);
        UserInfo.Init(new UserInfo { UserID = "me", Age = 7 });
        // Stored before Init, so that the rotation resumes at c instead of starting from a.
        Preferences.SetString("LoadScreen3.0_me", "Any;2;");
        LoadScreenData.Init("RS_DATA/LoadScreenData.xml", true);
        RunUntil(() => LoadScreenData.pIsReady);

        // The draws are lazy and happen in the Join below. Enumerating this twice would draw six
        // more pictures and move the stored rotation on.
        IEnumerable<string> names = Enumerable.Range(0, 6).Select(_ => LoadScreenData.GetLoadScreen(true)!.Name);

        // With a frequency of 2, the priority picture follows every two ordinary ones. It does not
        // use up a turn: b still comes after a.
        Assert.Equal("c a special b c special", string.Join(' ', names));
        Assert.Equal("Any;3;", Preferences.GetString("LoadScreen3.0_me"));
    }

    /// <summary>
    /// The same picture is never given twice in a row, so a tag with one picture gives it again only after another was given. A priority group that
    /// names no level is for every level entered and never for one left.
    /// </summary>
    [Fact]
    public void NoPictureComesTwiceInARowAndAGroupForNoLevelIsForEveryEntry()
    {
        Web.Serve("LoadScreenData.xml", """
            <LoadScreenData>
              <LoadScreen><Name>owl</Name><Tag>Owls</Tag></LoadScreen>
              <LoadScreen><Name>any</Name></LoadScreen>
              <PriorityLoadScreen Frequency="0"><LoadScreen><Name>special</Name></LoadScreen></PriorityLoadScreen>
            </LoadScreenData>
            """);
        UserInfo.Init(new UserInfo { UserID = "me" });
        LoadScreenData.Init("RS_DATA/LoadScreenData.xml", true);
        RunUntil(() => LoadScreenData.pIsReady);

        // The second "Owls" finds only the picture just given and yields null. Once "any" has been
        // given, the owl may come again.
        Assert.Equal(
            ["owl", null, "any", "owl"],
            new[] { "Owls", "Owls", "Any", "Owls" }.Select(tag => LoadScreenData.GetLoadScreenWithTag(tag)?.Name));
        Assert.Null(LoadScreenData.GetPriorityLoadScreen(true));
        Assert.Equal("special", LoadScreenData.GetPriorityLoadScreen(false)?.Name);
    }

    /// <summary>
    /// "Any;2;Owls" splits into three pieces, so all of it is dropped, even the good pair. In the
    /// second case the empty piece is skipped, which leaves two whole pairs.
    /// </summary>
    [Theory]
    [InlineData("Any;2;Owls", "")]
    [InlineData("Any;2;;Owls;1;", "Any;2;Owls;1;")]
    [InlineData("", "")]
    public void AStoredRotationIsTakenOnlyInWholePairs(string stored, string kept)
    {
        UserInfo.Init(new UserInfo { UserID = "me" });
        Preferences.SetString("LoadScreen3.0_me", stored);

        LoadScreenData.ReadFromPlayerPrefs();
        // Saving straight after reading writes back what was accepted, which is how the test sees
        // the parsed rotation.
        LoadScreenData.SaveToPlayerPrefs();

        Assert.Equal(kept, Preferences.GetString("LoadScreen3.0_me"));
    }

    private UILoading Open()
    {
        SceneObject screen = EngineObject.Instantiate(Bundle.BuiltIn.Get<SceneObject>("PfUiLoadScreen")!);
        // The new screen needs a frame to start before its picture and bar can be read.
        Step();
        return screen.GetComponent<UILoading>()!;
    }
}
