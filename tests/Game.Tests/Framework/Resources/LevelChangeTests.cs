/*
 * Checks level changes from the request, through the Transition level, to the moment the load
 * screen goes. Each test begins in the built-in Startup level and asks for levels by name, after
 * which the frames run by the base class carry the change forward. The load screen's
 * MessageRecorder shows what the screen was told, and the manager's events show when a change
 * starts and completes. Completion belongs to DestroyLoadScreen, not to the arrival of the level,
 * so tests that need it must call that method themselves.
 */
using ZUVoriv.Audio;
using ZUVoriv.Resource;

namespace WildQuarters.Game.Tests.Framework.Resources;

public class LevelChangeTests : ContentSiteTest
{
    public LevelChangeTests()
    {
        Levels.Load("Startup");
        Step();
    }

    [Fact]
    public void ALevelLoadsBehindTheLoadScreenWhichStaysUntilTheLevelIsReady()
    {
        SoundChannel channel = Add<SoundChannel>();
        // A sound is playing when the change begins. The channel is found free before another
        // frame has run, so the request itself stops it.
        SoundChannel.Play(new AudioClip { Samples = new short[22050] });
        var announced = new List<string>();
        ResourceManager.LoadLevelStarted += announced.Add;
        ResourceManager.LoadLevelCompleted += announced.Add;

        ResourceManager.LoadLevel("Park");
        // This request comes while Park is under way and is dropped: Gate is what loads, and Park
        // is the one level announced as started.
        ResourceManager.LoadLevel("Pond");
        Assert.False(channel.pInUse);
        RunUntil(() => Levels.Active.Name == "Transition");
        Settle();

        Assert.False(SceneObject.Find("Gate")!.GetComponent<AudioSource>()!.Clip == null);
        List<string> told = SceneObject.Find("PfUILoadScreen")!.GetComponent<MessageRecorder>()!.Heard;
        // The number of progress reports in between depends on the frames the load takes, so only
        // the first three messages and the last are compared.
        Assert.Equal(["LevelLoad", "CommonLevel", "LevelLoad 0.01", "LevelLoad 1"], [.. told[..3], told[^1]]);

        Assert.True(ResourceManager.DestroyLoadScreen());
        Step();
        Assert.Null(SceneObject.Find("PfUILoadScreen"));
        // The start event carries the level being entered, the completion event the level that was
        // left.
        Assert.Equal(["Park", "Startup"], announced);
    }

    [Fact]
    public void AReloadComesFromTheCacheAndRemembersTheOlderLevel()
    {
        ResourceManager.LoadLevel("Park");
        Settle();
        SceneObject first = SceneObject.Find("Gate")!;
        // With the served file gone, the second load can succeed only from the cache.
        File.Delete(ServedFile("scene/park"));

        ResourceManager.LoadLevel("Park");
        Settle();

        // The reference still points to an object; comparing it with == tells that the engine has
        // destroyed it.
        Assert.True(first == null);
        Assert.False(SceneObject.Find("Gate")!.GetComponent<AudioSource>()!.Clip == null);
        // Going from Park to Park does not make Park the last level; Startup stays remembered.
        Assert.Equal(("Park", "Startup"), (ResourceManager.pCurrentLevel, ResourceManager.pLastLevel));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASceneBundleThatWasAlreadyAskedForIsTakenOver(bool hasArrived)
    {
        // One row has the bundle loaded and marked to be kept beforehand; in the other it has only
        // been asked for by the prefetch below when the transition starts.
        if (hasArrived)
        {
            ResourceManager.Load("RS_SCENE/pond", null, inDontDestroy: true);
            Settle();
        }

        ResourceManager.LoadLevel("Pond");
        RunUntil(() => Levels.Active.Name == "Transition");
        ResourceManager.PrefetchBundle("RS_SCENE/pond", null);
        ResourceManager.TransitionToLevel();
        // The test has already started the transition by hand, so the component is switched off
        // and takes no further part.
        SceneObject.FindComponent<Transition>()!.Enabled = false;
        Settle();

        Assert.NotNull(SceneObject.Find("Duck"));
        // Once the level is in, no record of its bundle remains, not even the one loaded with
        // inDontDestroy.
        Assert.Empty(LoadedUrls);
    }

    [Fact]
    public void AfterALevelThatCannotBeFetchedTheConsoleCanLoadAnother()
    {
        Add<ResourceConsole>();
        Command load = CommandsList.pCommands.Single(command => command.pName == "Load");
        Assert.Equal(["Park", "Pond"], load.GetPrompts(["p"]));
        Assert.Equal(["Park", "Pond"], load.GetPrompts(["P"]));
        Assert.True(load.GetPrompts([""])!.Count > 2);
        // The right-hand call runs only if the left one gives null, so this passes only when both
        // no argument and two arguments give no prompts.
        Assert.Null(load.GetPrompts([]) ?? load.GetPrompts(["P", ""]));
        Assert.Equal("Load <levelname>", load.Help());
        List<string> lines = [];
        load.OnWritingLine += lines.Add;
        load.Execute([]);
        Assert.Equal(["The level to load is not specified"], lines);

        load.Execute(["Nowhere"]);
        Settle();
        // The failed change ends in the Transition level with its loading flag down, which is what
        // lets the next command start a new load.
        Assert.Equal("Transition", Levels.Active.Name);

        load.Execute(["Startup"]);
        Settle();
        Assert.NotNull(SceneObject.Find("Logo"));
    }

    [Fact]
    public void AnAdditiveLevelsBundleStaysUntilTheNextLoadScreenGoes()
    {
        ResourceManager.LoadLevelAdditive("Pond");
        Settle();
        Assert.Equal(["Startup", "Pond"], Levels.Loaded.Select(level => level.Name));

        ResourceManager.LoadLevel("Startup");
        Settle();
        // The load screen is still up here, and Pond's scene bundle with it. DestroyLoadScreen
        // lets the bundle go within the call, with no frame in between.
        Assert.True(Levels.CanLoad("Pond"));

        ResourceManager.DestroyLoadScreen();
        Assert.False(Levels.CanLoad("Pond"));
    }

    [Fact]
    public void APreloadMakesALevelLoadableAndAnswersLaterRequestsAtOnce()
    {
        ResourceManager.PreloadLevel("Pond", Record);
        // Asked for again before the first has arrived, the level still gives each requester an
        // answer. Once it is there, the call returns the content directly.
        ResourceManager.PreloadLevel("Pond", Record);
        RunUntil(() => Answers.Count == 2);

        Assert.True(Levels.CanLoad("Pond"));
        Assert.Same(Answers[0].Content, ResourceManager.PreloadLevel("Pond", null));
    }

    [Fact]
    public void ABuiltInLevelFetchesNothingAndItsOnlyProgressIsFull()
    {
        ResourceManager.LoadLevel("Startup");
        // Both flags are read before any frame runs, to show that they rise inside LoadLevel.
        var during = (ResourceManager.pLevelLoading, ResourceManager.pIsTransition);
        RunUntil(() => Levels.Active.Name == "Transition");
        Settle();

        Assert.Equal((true, true), during);
        Assert.Equal((false, false), (ResourceManager.pLevelLoading, ResourceManager.pIsTransition));
        Assert.Equal(
            ["LevelLoad", "CommonLevel", "LevelLoad 1"],
            SceneObject.Find("PfUILoadScreen")!.GetComponent<MessageRecorder>()!.Heard);
        Assert.Empty(LoadedUrls);
    }

    /// <summary>
    /// Rows: whether the screen is still up, whether one of its parts refuses, and what the call
    /// returns. With no screen left the call still returns true, and completion is announced in all
    /// three rows, even when the screen is held.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void TheLoadScreenGoesUnlessOneOfItsPartsHoldsIt(bool screenUp, bool held, bool gone)
    {
        ResourceManager.LoadLevel("Park");
        Settle();
        if (!screenUp)
            ResourceManager.DestroyLoadScreen();
        else if (held)
            SceneObject.Find("PfUILoadScreen")!.AddComponent<HoldsTheLoadScreen>();
        // Subscribed only now, so the call that takes the screen down in the first row is not
        // counted.
        var completed = new List<string>();
        ResourceManager.LoadLevelCompleted += completed.Add;

        Assert.Equal(gone, ResourceManager.DestroyLoadScreen());
        Step();
        Assert.Equal(["Startup"], completed);
        Assert.Equal(screenUp && !gone, SceneObject.Find("PfUILoadScreen") != null);
    }

    private sealed class HoldsTheLoadScreen : Component, ILoadScreenGate
    {
        public bool DestroyLoadScreen() => false;
    }
}
