using WildQuarters.Game.Tests.ZooScreens;
using WQZoo;
using WQZoo.DebugConsole;
using ZUVoriv.UI;
using ZUVoriv.Video;

namespace WildQuarters.Game.Tests.Meta;

/// <summary>The screen of one species' fun-fact cards, at the level the player has reached.</summary>
public sealed class FunFactCardScreenTests() : ZooScreenTest(null)
{
    private const string Zebra = "FemaleWQZZebraGrevys";

    /// <summary>
    /// Only the simple facts of the cards up to the level are listed; a video card reached names its film in a row of
    /// its own, so that every card adds something, and opens the videos.
    /// </summary>
    [Theory]
    [InlineData(0, "", false)]
    [InlineData(2, "fact_0 fact_0 fact_1", false)]
    [InlineData(3, "fact_0 fact_0 fact_1 fact_2", true)]
    [InlineData(4, "fact_0 fact_0 fact_1 fact_2 fact_3", true)]
    [InlineData(9, "fact_0 fact_0 fact_1 fact_2 fact_3", true)]
    public void TheCardsUpToTheLevelGiveTheirSimpleFactsAndAVideoCardItsButton(int level, string rows, bool videos)
    {
        ZooConfig.pInstance.GetAnimalConfig(Zebra)._FunFactCards =
        [
            Card(FunFactCardType.Fact, AnimalFactType.Simple, AnimalFactType.Simple),
            Card(FunFactCardType.Fact, AnimalFactType.Simple, AnimalFactType.Biome),
            Card(FunFactCardType.Video),
            Card(FunFactCardType.Fact, AnimalFactType.Social, AnimalFactType.Simple),
        ];
        var screen = EngineObject.Instantiate(LoadGameBundle("data/funfacts").Get<SceneObject>("PfUIFunFactCard")!)
            .GetComponentInChildren<UIFunFactCards>()!;
        Step(3);

        screen.PopulateFactCard(Zebra, level, false, Hear("closed"), null);
        Step(2);

        Assert.Equal(($"{level}", "/4"), (Label(screen, "TxtCardLevel"), Label(screen, "TxtCardMaxLevel")));
        Assert.Equal(rows, string.Join(' ', screen.GetComponentsInChildren<UIWidget>().Where(row => row.Name.StartsWith("fact_", StringComparison.Ordinal)).Select(row => row.Name)));
        Assert.Equal(videos, Find(screen, "BtnVideos").pState == WidgetState.INTERACTIVE);
        Assert.Equal(videos, screen.GetComponentsInChildren<UIWidget>().Any(row => row is { Name: "fact_2", pText: "A film to watch: Meet the zebra. Press Watch!" }));
    }

    /// <summary>
    /// Only a newly won card whose simple facts come with a fact of another kind opens the animal's card when the screen
    /// closes; any other card clears the card level that the console may have set.
    /// </summary>
    [Theory]
    [InlineData(2, true, true)]
    [InlineData(4, true, true)]
    [InlineData(1, true, false)]
    [InlineData(5, true, false)]
    [InlineData(2, false, false)]
    public void OnlyANewCardWithMoreThanSimpleFactsOpensTheAnimalsCard(int level, bool isReward, bool opens)
    {
        SceneObject.Create<RectTransform>("AnimalCard").AddComponent<UIAnimalInfoCard>();
        UIFunFactCards screen = OpenCards(level, isReward);
        int kept = FunFactCardConsole.FFCLevel;

        screen.OnClose();
        Step();

        // With no zebra in the zoo the animal's card gives the console's level up as soon as it is asked to open.
        Assert.Equal((opens ? 7 : 0, 0), (kept, FunFactCardConsole.FFCLevel));
        Assert.Equal(["closed"], Heard);
    }

    /// <summary>A newly won video card pulses the video button until the videos open; on a card that is no reward,
    /// opening the videos leaves the button's own pulse alone.</summary>
    [Theory]
    [InlineData(true, "True False")]
    [InlineData(false, "True True")]
    public void OpeningTheVideosStopsOnlyARewardsPulse(bool isReward, string pulses)
    {
        UIFunFactCards screen = OpenCards(3, isReward);
        var pulse = Find(screen, "BtnVideos").GetComponent<LerpScale>()!;
        pulse.Enabled |= !isReward;
        bool before = pulse.Enabled;

        screen.EnableVideos(true, isReset: true);

        Assert.Equal(pulses, $"{before} {pulse.Enabled}");
    }

    /// <summary>The zebra's five cards: simple facts; simple and biome; a video; social and simple; biome alone.</summary>
    private UIFunFactCards OpenCards(int level, bool isReward)
    {
        ZooConfig.pInstance.GetAnimalConfig(Zebra)._FunFactCards =
        [
            Card(FunFactCardType.Fact, AnimalFactType.Simple, AnimalFactType.Simple),
            Card(FunFactCardType.Fact, AnimalFactType.Simple, AnimalFactType.Biome),
            Card(FunFactCardType.Video),
            Card(FunFactCardType.Fact, AnimalFactType.Social, AnimalFactType.Simple),
            Card(FunFactCardType.Fact, AnimalFactType.Biome),
        ];
        var screen = EngineObject.Instantiate(LoadGameBundle("data/funfacts").Get<SceneObject>("PfUIFunFactCard")!)
            .GetComponentInChildren<UIFunFactCards>()!;
        Step(3);
        FunFactCardConsole.FFCLevel = 7;
        screen.PopulateFactCard(Zebra, level, isReward, Hear("closed"), null);
        Step(2);
        return screen;
    }

    /// <summary>
    /// In the menu of several videos a locked one cannot be chosen, and the player's next button stays off while the
    /// next video is locked; the back button works from any video but the first.
    /// </summary>
    [Fact]
    public void TheVideoMenuStepsOnlyAsFarAsTheLastOpenVideo()
    {
        UIVideos panel = OpenVideoMenu(videos: 3, level: 2);
        var player = SceneObject.FindComponent<UIVideoController>()!;
        string Buttons() => $"{player._PrevButton.pState} {player._NextButton.pState}";

        Assert.Equal(
            [WidgetState.INTERACTIVE, WidgetState.INTERACTIVE, WidgetState.NOT_INTERACTIVE],
            panel._VideosMenu!.pChildWidgets.Select(row => row.pState));
        Assert.All(panel._VideosMenu.pChildWidgets, row => Assert.Equal("Meet the zebra", row.pText));
        Assert.Equal("DISABLED INTERACTIVE", Buttons());

        Click(player._NextButton);
        Step();
        Assert.Equal("INTERACTIVE DISABLED", Buttons());

        Click(player._PrevButton);
        Step();
        Assert.Equal("DISABLED INTERACTIVE", Buttons());
    }

    /// <summary>
    /// A video watched to its end asks for its reward only the first time: the first of two, paid for earlier, asks for
    /// nothing, and the second asks once.
    /// </summary>
    [Fact]
    public void OnlyAVideoNotWatchedBeforeAsksForItsReward()
    {
        FunFactCardService.pUnlockData.Add(new UnlockFFC("WQZZebraGrevys", 2, [1]));
        OpenVideoMenu(videos: 2, level: 2);
        var video = SceneObject.FindComponent<VideoController>()!;
        var player = SceneObject.FindComponent<UIVideoController>()!;
        VTDebug._Level = 100;

        video.OnEndPointReached!(video.pVideoPlayer);
        Settle();
        Click(player._NextButton);
        Step();
        video.OnEndPointReached!(video.pVideoPlayer);
        Settle();

        string asked = Assert.Single(Messages(LogSeverity.Info), line => line.StartsWith("PlayFab getFFCVideoReward ", StringComparison.Ordinal));
        Assert.Contains("""{\"aId\":\"WQZZebraGrevys\",\"l\":2}""", asked, StringComparison.Ordinal);
    }

    /// <summary>Opens the zebra's cards at the level, with a deck of that many video cards, and its menu of videos.</summary>
    private UIVideos OpenVideoMenu(int videos, int level)
    {
        ZooConfig.pInstance.GetAnimalConfig(Zebra)._FunFactCards = [.. Enumerable.Range(0, videos).Select(_ => Card(FunFactCardType.Video))];
        string bundles = new Uri(Path.Combine(GameContent, "web", "bundles")).AbsoluteUri;
        ZUVoriv.Product.ProductConfig.Adopt(new ZUVoriv.Product.ProductConfig { RootURL = [bundles], DataURL = [bundles + "/data"] });
        var screen = EngineObject.Instantiate(LoadGameBundle("data/funfacts").Get<SceneObject>("PfUIFunFactCard")!)
            .GetComponentInChildren<UIFunFactCards>()!;
        Step(3);
        screen.PopulateFactCard(Zebra, level, false, Hear("closed"), null);
        Step(2);
        screen.EnableVideos(true, isReset: true);
        var panel = screen.GetComponentsInChildren<UIVideos>(includeInactive: true)
            .Single(each => each.SceneObject.Name == "ManyVideos");
        RunUntil(panel.IsInitialized);
        return panel;
    }

    private static FunFactCard Card(FunFactCardType type, params AnimalFactType[] facts) => new()
    {
        _Type = type,
        _VideoInfo = new() { _VideoName = new("Meet the zebra") },
        _Facts = [.. facts.Select(fact => new AnimalFact { _Type = fact, _Text = new() { _Text = $"{fact}" } })],
    };

    private static string Label(UIBase screen, string name) =>
        screen.GetComponentsInChildren<Label>(includeInactive: true).First(label => label.SceneObject.Name == name).Text;
}
