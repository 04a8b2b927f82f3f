using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.FUE;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.Framework.Foundation;

public class FirstUseTests : WebTest
{
    [Fact]
    public void FinishedStepsAreSkippedAndAStepIsRecordedAfterItsLastPart()
    {
        List<string> happened = [];
        FUESubStep Announcing(string name, bool completesItself)
        {
            var subStep = new FUESubStep { _AutoComplete = completesItself, _StepEvent = new Signal() };
            subStep._StepEvent.Raised += () => happened.Add(name);
            return subStep;
        }

        var manager = Add<FUEManager>();
        manager.pOnFUEComplete = () => happened.Add("complete");
        manager._FUESteps =
        [
            new() { _Id = "Hello", _SubStep = [Announcing("hello", true)] },
            new() { _Id = "Feed", _SubStep = [Announcing("point", true), Announcing("wait", false)] },
            new() { _Id = "Empty" },
        ];
        UserState.Init();
        UserState.pPairData!.Init();
        UserState.AddTutorial("Hello");
        RunUntil(() => FUEManager.pReady);
        Assert.Equal(["point", "wait"], happened);
        Assert.False(UserState.TutorialComplete("Feed"));

        Assert.True(FUEManager.OnStepComplete());
        Step();

        Assert.Equal(["point", "wait", "complete"], happened);
        Assert.True(UserState.TutorialComplete("Feed") && UserState.TutorialComplete("Empty"));
        Assert.False(FUEManager.OnStepComplete());
    }
}
