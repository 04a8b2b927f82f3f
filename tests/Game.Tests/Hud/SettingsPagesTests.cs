/*
 * Checks the settings window: which account buttons it offers, how its tabs switch pages, and what
 * a refused sign-up tells the player. The tests share one YAML screen, in which the settings
 * window, its account page and the register and log-in forms refer to each other. Saved
 * credentials have to be written before the window is opened, because the account page is read
 * right after opening. The refusal test skips the input fields and buttons and hands the forms a
 * made-up server answer.
 */
using WildQuarters.Game.Tests.Screens;
using WQZoo;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Product;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Hud;

public sealed class SettingsPagesTests : UITest
{
    /// <summary>
    /// Each entry of m_SettingsUIs joins a name, a tab and the page that the tab shows; the
    /// Register page is also the one given as m_UIAccountSettings. On the two forms one widget,
    /// Name, serves as user name, password and e-mail field, and one, Go, as all the buttons. That
    /// is enough here because no test types into the forms or presses their buttons.
    /// </summary>
    private const string Settings = """

        Page: { abstract: true, rect: { anchor: top-right, size: [300, 300] }, components: { UI: {} } }
        Subject:
          extends: TestScreen
          components:
            UIGameSettings:
              replaces: UI
              m_SettingsUIs: [[Register, $TabRegister, $RegisterPage], [Sound, $TabSound, $SoundPage]]
              m_UIAccountSettings: $RegisterPage
              m_TxtVersion: $Version
          children:
            TabRegister: { use: TestWidget, at: [0, 0] }
            TabSound: { use: TestWidget, at: [200, 0] }
            Version: { use: TestWidget, at: [400, 0] }
            SoundPage: { use: Page }
            RegisterPage:
              use: Page
              components:
                UIAccountSettings:
                  replaces: UI
                  m_BtnRegister: $BtnRegister
                  m_BtnLogin: $BtnLogin
                  m_BtnLogout: $BtnLogout
                  m_TextRegisterMessage: $Invitation
                  m_TextSafeMessage: $Safe
                  m_RegisterLoginUI: $Forms
              children:
                BtnRegister: { use: TestWidget }
                BtnLogin: { use: TestWidget }
                BtnLogout: { use: TestWidget }
                Invitation: { use: TestWidget }
                Safe: { use: TestWidget }
            Forms:
              extends: TestScreen
              components: { UIRegisterLogin: { replaces: UI, m_UIAccountSettings: $RegisterPage, m_UILogin: $LogIn, m_UIRegister: $SignUp } }
              children:
                LogIn:
                  use: Page
                  components:
                    WQZoo.UILogin:
                      replaces: UI
                      m_RegisterLoginCommon: $Forms
                      m_Username: $self/Name
                      m_Password: $self/Name
                      m_Login: $self/Go
                      m_AppleLogin: $self/Go
                  children: { Name: { use: TestWidget, components: { InputField: { Label: $self/Caption }, UIEditBox: { replaces: UIButton } } }, Go: { use: TestWidget } }
                SignUp:
                  use: Page
                  components:
                    WQZoo.UIRegister:
                      replaces: UI
                      m_RegisterLoginCommon: $Forms
                      m_Username: $self/Name
                      m_Password: $self/Name
                      m_Email: $self/Name
                      m_Register: $self/Go
                      m_Login: $self/Go
                      m_AppleLogin: $self/Go
                  children: { Name: { use: TestWidget, components: { InputField: { Label: $self/Caption }, UIEditBox: { replaces: UIButton } } }, Go: { use: TestWidget } }
        """;

    /// <summary>What the account page offers, by what this device has saved: an account, an Apple token, a guest.</summary>
    [Theory]
    [InlineData(false, false, false, true, false, false)]
    [InlineData(false, false, true, true, false, true)]
    [InlineData(true, false, true, false, true, false)]
    [InlineData(false, true, false, false, true, false)]
    public void TheAccountPageOffersWhatTheSavedSignInAllows(
        bool account, bool apple, bool guest, bool register, bool logOut, bool logIn)
    {
        // The three saved sign-ins are independent, so a case can combine them: with both an
        // account and a guest saved, the account wins and the page offers just the log-out.
        if (account)
        {
            SavedCredentials.SaveAccount("wren", "secret");
        }

        if (apple)
        {
            SavedCredentials.SaveAppleToken("token");
        }

        if (guest)
        {
            SavedCredentials.SaveGuestId("guest");
        }

        Open<UIGameSettings>(Settings);

        // The register button is expected to be INTERACTIVE in all four cases, even in those where
        // it is hidden.
        Assert.Equal((register, WidgetState.INTERACTIVE), (Widget("BtnRegister").pVisible, Widget("BtnRegister").pState));
        // The invitation goes with the log-in button: both show for a saved guest without an
        // account. With nothing saved at all, the register button stands alone.
        Assert.Equal((logOut, logIn, logIn), (Widget("BtnLogout").pVisible, Widget("BtnLogin").pVisible, Widget("Invitation").pVisible));
    }

    /// <summary>The window opens on the account page, and only the page of the tab last chosen shows.</summary>
    [Fact]
    public void OnePageShowsAtATimeAndTheInvitationToRegisterOnlyOnTheAccountPage()
    {
        // Without a saved guest the invitation would be hidden on the account page too, and the
        // check after returning to that page would fail.
        SavedCredentials.SaveGuestId("guest");
        Open<UIGameSettings>(Settings);
        var (account, sound) = (Find<UI>("RegisterPage"), Find<UI>("SoundPage"));
        Assert.Equal($"V{ProductConfig.pProductVersion}{ProductConfig.pServerType}", Widget("Version").pText);
        Assert.Equal((true, false), (account.pVisible, sound.pVisible));

        // Sound is clicked twice in a row to show that pressing the tab of the open page leaves it
        // open; the last click goes back to the account page.
        foreach (var (tab, onAccount) in new[] { ("TabSound", false), ("TabSound", false), ("TabRegister", true) })
        {
            Click(tab);
            Assert.Equal((onAccount, !onAccount), (account.pVisible, sound.pVisible));
            // A page that is not shown must have its scene object switched off as well, not merely
            // be marked invisible.
            Assert.Equal((onAccount, !onAccount), (account.SceneObject.ActiveSelf, sound.SceneObject.ActiveSelf));
            Assert.Equal(onAccount, Widget("Invitation").pVisible);
        }
    }

    /// <summary>A refused sign-up or log-in says why in the player's words, and nothing is kept.</summary>
    [Theory]
    [InlineData(BackendErrorCode.EmailTaken, "Email ID already exists")]
    [InlineData(BackendErrorCode.UserNameTaken, "UserName already exists")]
    [InlineData(BackendErrorCode.WrongNameOrPassword, "Invalid UserName or Password")]
    [InlineData(BackendErrorCode.IdentityTaken, "Try again later")]
    public void ARefusedAccountSaysWhyAndKeepsNothing(BackendErrorCode code, string told)
    {
        Open<UIGameSettings>(Settings);
        var forms = Find<UIRegisterLogin>("Forms");

        // The delegate stands in for the server call and answers at once with an error. The
        // message is the same in all four cases, so a told text that differs from it must have
        // been chosen by the error code; IdentityTaken has no text of its own here and shows the
        // message as it came.
        forms.Attempt("Leo", "secret", (_, answer) =>
            answer("REGISTER_GUEST", ServiceEventType.ERROR, new BackendError(code, "Try again later"), null));
        Step(3);

        // If no dialog has opened, the left side is null and the comparison fails, rather than the
        // test breaking on a null reference.
        Assert.Equal(told, SceneObject.FindComponent<UIGenericDB>()?._TxtDialog.pText);
        // The name and password given to the attempt must not be saved once it is refused.
        Assert.Null(SavedCredentials.GetAccount());
    }
}
