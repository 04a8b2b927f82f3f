/*
 * Checks the first-use guide, which walks a user through steps made of sub-steps and records each
 * finished step in the user's stored data. A test prepares UserState, gives FUEManager its steps
 * and runs frames until the manager reports that it is ready or complete. The user data decides
 * which steps are skipped, so it is filled before those frames run. The manager also works as a
 * static singleton that removes itself when the sequence is over.
 */
using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.FUE;
using ZUVoriv.UI;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.Framework.Foundation;

public class FirstUseTests : WebTest
{
    [Fact]
    public void FinishedStepsAreSkippedAndAStepIsRecordedAfterItsLastPart()
    {
        List<string> happened = [];
        // Builds a sub-step that adds its name to the list when its event is raised. With
        // completesItself false the sequence stops there until OnStepComplete is called.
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
        // Marks the first step as already done before the manager gets a frame, so "hello" must
        // never be heard.
        UserState.AddTutorial("Hello");
        RunUntil(() => FUEManager.pReady);
        Assert.Equal(["point", "wait"], happened);
        Assert.False(UserState.TutorialComplete("Feed"));

        // Feed is waiting in its second sub-step, which is why it was not yet recorded above. This
        // call ends it, and Empty, which has no sub-steps, is then recorded without further help.
        Assert.True(FUEManager.OnStepComplete());
        Step();

        Assert.Equal(["point", "wait", "complete"], happened);
        Assert.True(UserState.TutorialComplete("Feed") && UserState.TutorialComplete("Empty"));
        // With the sequence over there is nothing left to complete, and the call says so by
        // returning false.
        Assert.False(FUEManager.OnStepComplete());
    }

    [Fact]
    public void AUserWhoFinishedEverythingSeesNothingAndAStepWithoutAKeyRunsEveryTime()
    {
        UserState.Init();
        UserState.pPairData!.Init();
        UserState.AddTutorial("Hello");
        int completed = 0;
        var manager = Add<FUEManager>();
        manager._FUESteps = [new() { _Id = "Hello", _SubStep = [new() { _StepEvent = new Signal() }] }];
        manager.pOnFUEComplete = () => completed++;
        var second = Add<FUEManager>();
        Step();

        Assert.True(second == null);
        RunUntil(() => FUEManager.pIsComplete);
        Step();
        Assert.Equal(1, completed);
        // After completion the manager is destroyed and the static instance is cleared, which lets
        // a new one be added below.
        Assert.True(manager == null && FUEManager.pInstance == null);

        // A sub-step whose event reaches nobody does not hold the sequence up, and a step with no key is not kept.
        manager = Add<FUEManager>();
        manager._FUESteps = [new() { _SubStep = [new() { _StepEvent = new Signal() }] }];
        RunUntil(() => FUEManager.pIsComplete);
        Assert.False(UserState.pPairData.KeyExists(""));
    }

    /// <summary>Rows: what a step does to the named button, and the button's state and visibility afterwards (it starts not interactive, and shown only when a step hides it).</summary>
    [Theory]
    [InlineData("BtnShop", HUDWidgetState.ENABLE, WidgetState.INTERACTIVE, false)]
    [InlineData("BtnShop", HUDWidgetState.DISABLE, WidgetState.DISABLED, false)]
    [InlineData("BtnShop", HUDWidgetState.VISIBLE, WidgetState.NOT_INTERACTIVE, true)]
    [InlineData("BtnShop", HUDWidgetState.INVISIBLE, WidgetState.NOT_INTERACTIVE, false)]
    [InlineData("BtnGone", HUDWidgetState.VISIBLE, WidgetState.NOT_INTERACTIVE, false)]
    public void AStepChangesTheButtonsItNames(string name, HUDWidgetState action, WidgetState state, bool visible)
    {
        // The widget gets its first frame before its state and visibility are set, so those values
        // are the ones the manager finds.
        var button = SceneObject.Create<RectTransform>("BtnShop").AddComponent<UIWidget>();
        Step();
        (button.pState, button.pVisible) = (WidgetState.NOT_INTERACTIVE, action == HUDWidgetState.INVISIBLE);

        UserState.Init();
        UserState.pPairData!.Init();
        var manager = Add<FUEManager>();
        manager._FUESteps = [new() { _Id = "Shop", _SubStep = [new() { _WidgetActions = [new() { _ItemName = name, _Action = action }] }] }];
        // The row with the unknown name must get this far too: a button that cannot be found is
        // passed over and the sequence still completes.
        RunUntil(() => FUEManager.pIsComplete);

        Assert.Equal((state, visible), (button.pState, button.pVisible));
    }
}
