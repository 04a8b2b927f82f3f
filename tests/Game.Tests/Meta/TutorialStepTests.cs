namespace WildQuarters.Game.Tests.Meta;

/// <summary>What a step of a step tutorial does to the scene's objects, and when a timed or a nearness step is over.</summary>
public sealed class TutorialStepTests : GameTest
{
    private readonly List<string> mReported = [];

    /// <summary>
    /// An object that a step switched off is found again by its name at the step's end, though no search of the scene
    /// finds it; and switching off an object that is back on switches it off again.
    /// </summary>
    [Fact]
    public void AnObjectSwitchedOffByAStepCanBeSwitchedOnByName()
    {
        SceneObject gate = SceneObject.Create<Transform>("Gate");
        var handler = Handler(new TutorialStep
        {
            _KinetObjectControls = [Change("Gate", TutorialGameObjectActions.DISABLE)],
            _StepEndKinetObjectControls = [Change("Gate", TutorialGameObjectActions.ENABLE)],
        });

        handler.SetupTutorialStep();
        Assert.False(gate.ActiveSelf);
        handler.FinishTutorialStep();
        Assert.True(gate.ActiveSelf);

        var twice = Handler(new TutorialStep
        {
            _KinetObjectControls = [Change("Gate", TutorialGameObjectActions.DISABLE)],
            _StepEndKinetObjectControls = [Change("Gate", TutorialGameObjectActions.DISABLE)],
        });
        twice.SetupTutorialStep();
        gate.SetActive(true);
        twice.FinishTutorialStep();
        Assert.False(gate.ActiveSelf);
    }

    [Theory]
    [InlineData(4.9f, false)]
    [InlineData(5.1f, true)]
    public void ATimedStepEndsOnceMoreThanItsTimeHasPassed(float seconds, bool over)
    {
        var handler = Handler(new TutorialStep { _StepDetails = new() { _StepType = TutorialStepTypes.STEP_TYPE_TIMED_STEP, _StepTimeSeconds = 5 } });
        handler.SetupTutorialStep();
        Run(seconds);
        handler.StepUpdate();
        Assert.Equal(over, mReported.Count > 0);
    }

    /// <summary>Two objects at most the step's distance apart end it; one that never exists never does.</summary>
    [Theory]
    [InlineData(3f, true, true)]
    [InlineData(3.1f, true, false)]
    [InlineData(1f, false, false)]
    public void ANearnessStepEndsWhenBothObjectsAreCloseEnough(float apart, bool bothExist, bool over)
    {
        SceneObject.Create<Transform>("Keeper");
        if (bothExist)
        {
            SceneObject.Create<Transform>("Lion").Transform.Position = new Vector3(apart, 0, 0);
        }

        var handler = Handler(new TutorialStep
        {
            _StepDetails = new()
            {
                _StepType = TutorialStepTypes.STEP_TYPE_PROXIMITY_CHECK,
                _ProximityItem1 = "Keeper",
                _ProximityItem2 = "Lion",
                _ProximityDistance = 3,
            },
        });
        handler.SetupTutorialStep();
        handler.StepUpdate();
        Assert.Equal(over, mReported.Count > 0);
    }

    private static TutorialGameObject Change(string names, TutorialGameObjectActions action) =>
        new() { _KinetObjectNames = names, _Action = action };

    private TutorialStepHandler Handler(TutorialStep step)
    {
        TutorialStepHandler handler = TutorialStepHandler.InitTutorialStepHandler(step);
        handler._StepProgressCallback = (completed, total) => mReported.Add($"{completed}/{total}");
        return handler;
    }
}
