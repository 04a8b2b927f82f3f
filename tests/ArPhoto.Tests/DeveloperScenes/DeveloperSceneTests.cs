namespace WildQuarters.ArPhoto.Tests;

public sealed class DeveloperSceneTests : PhotoTest
{
    [Theory]
    [InlineData("DevPhotoAnimals")]
    [InlineData("DevPhotoPause")]
    [InlineData("DevPhotoScan")]
    [InlineData("DevPhotoRound")]
    [InlineData("DevPhotoAnimation")]
    public void ASceneRunsWithoutComplaint(string scene)
    {
        Levels.Load(scene);
        Run(5);
        Assert.Equal(scene, Levels.Active.Name);
        Assert.DoesNotContain(Logged, entry => entry.Severity != LogSeverity.Info);
    }

    [Fact]
    public void KeysWalkTheAnimatorThroughItsStates()
    {
        Levels.Load("DevPhotoAnimation");
        Step(2);
        var animator = SceneObject.FindComponent<Animator>()!;
        (Key, string, int)[] steps =
        [
            (Key.Digit1, "Rest", 0), (Key.Digit3, "Walk", 0), (Key.Digit4, "Run", 0), (Key.Digit2, "Stand", 0),
                (Key.Digit6, "Shake", 0),
            (Key.Digit7, "Stand", 0), (Key.Q, "Eat", 0), (Key.W, "Rest", 0), (Key.S, "LookLeft", 1), (Key.F, "NotLooking", 1),
        ];
        foreach ((Key key, string state, int layer) in steps)
        {
            Handheld.Current.PressKey(key);
            Handheld.Current.ReleaseKey(key);
            Until(() => animator.CurrentState(layer).Is(state) && !animator.InTransition(layer), seconds: 2, what: state);
        }
    }

    [Fact]
    public void TheMenuOpensAnArSceneWithTheChosenAnimal()
    {
        Screen.Orientation = ScreenOrientation.LandscapeLeft;
        Levels.Load("AnimalSelection");
        Step(2);
        Click("BtnPenguin");
        Run(1);
        Assert.Equal("PfWQZPenguinEmperorMaleAR", Game.ARState!.AnimalPrefab!.Name);
        Assert.Null(SceneObject.Find("BtnPenguin"));
    }

    [Fact]
    public void TheStartSceneBeginsARoundAndTheHubOpensTheMenu()
    {
        Levels.Load("ARPhotoMain");
        Until(() => Levels.Active.Name == GameManager.Default3DScene && GameManager.Singleton != null && Game.IsFeedState());

        Levels.Load("DevPhoto");
        Step(2);
        Click("BtnAnimalMenu");
        Until(() => Levels.Active.Name == "AnimalSelection");
        Assert.DoesNotContain(Logged, entry => entry.Severity != LogSeverity.Info);
    }

    [Fact]
    public void TheRoundSceneWallsInItsAnimalAndHidesItsSticksBehindTheQuitBox()
    {
        Levels.Load("DevPhotoRound");
        Until(() => GameManager.Singleton != null && Game.IsFeedState());
        Assert.NotNull(SceneObject.Find("PlayerRangeLimiter"));
        SceneObject stick = SceneObject.Find("LookStick")!;

        Click("BtnBack");
        Until(() => !stick.ActiveSelf);
        Click("BtnAnswer2");
        Until(() => stick.ActiveSelf);
    }

    [Fact]
    public void ADragOnThePadWalksThePlayerTheWayItPoints()
    {
        Levels.Load("DevPhotoDragPad");
        Until(() => GameManager.Singleton != null && Game.IsFeedState());
        Vector3 start = Game.HumanControl.Transform.Position;

        Drag(CentreOf("DragPad"), new Vector2(-100, 100), 0.2f, hold: 1);
        Vector3 walked = Game.HumanControl.Transform.InverseTransformDirection(Game.HumanControl.Transform.Position - start);
        Assert.True(walked.X < -0.3f && walked.Z > 0.3f, $"Walked {walked}");
    }
}
