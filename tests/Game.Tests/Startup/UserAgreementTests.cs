/*
 * Plays a race on the login scene: the player opens the terms, agrees and leaves before the
 * browser has answered, and the late refusal must not open a dialog over what follows.
 */
using UserAgreement;
using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Startup;

public class UserAgreementTests : WebTest
{
    [Fact]
    public void APageThatComesAfterThePlayerAgreedIsNotShownOverTheNextScreen()
    {
        LoadGameBundle("scene/login");
        Levels.Load("Login");
        Step(5);
        UIUserAgreement agreement = SceneObject.FindComponents<UIUserAgreement>(true).Single();
        agreement.pVisible = true;
        Step(2);

        // No browser takes the page until after the box is ticked and OK pressed.
        var browser = new TaskCompletionSource<bool>();
        // The returned task stays pending until the test completes it, which puts the answer after
        // the OK press.
        Application.Browser = _ => browser.Task;
        Press(agreement, agreement._BtnAniTermsConditions);
        agreement._BtnAgreeTerms.pChecked = true;
        Step();
        Press(agreement, agreement._OkBtn);
        Assert.False(agreement.pVisible);

        // False says that no browser took the page, the case in which the game would otherwise
        // show the page or a message itself.
        browser.SetResult(false);
        RunUntil(() => !MainThread.IsWaiting);
        Step(2);
        Assert.DoesNotContain(
            SceneObject.FindComponents<UIGenericDB>(),
            dialog => dialog.Name == "PfUIWebPageDB" || dialog._TxtDialog.pText.StartsWith("That page needs", StringComparison.Ordinal));
    }

    private void Press(UIUserAgreement agreement, UIWidget widget)
    {
        agreement.pEventReceiver.TriggerOnClick(widget, null);
        Step();
    }
}
