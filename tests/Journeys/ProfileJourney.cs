/*
 * Takes a player's identity through the profile screens: name, icon and settings, then
 * registering, logging out and coming back. The player's id is the thread through both journeys.
 * It is noted at the start, a guest takes over after the logout, and the same id must return after
 * a password login or the device sign-in. The helpers at the end fill the account forms and wait
 * for the zoo to load again.
 */
using WildQuarters.Driver;
using WQZoo;
using ZUVoriv.Audio;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WildQuarters.Journeys;

public sealed class ProfileJourney : IDisposable
{
    private readonly Player mPlayer = new();

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void APlayerMakesTheZooTheirOwnRegistersAndGetsItBackAfterLoggingOut()
    {
        mPlayer.ArriveAsNewPlayer();
        string id = mPlayer.PlayerId;
        mPlayer.Click("BtnProfile");
        mPlayer.Click("Icons/WQZMeerkat*");
        mPlayer.Click("BtnPlayerNameEdit");
        mPlayer.See("TxtNameEdit");
        // Selects the old name so that the typing replaces it.
        mPlayer.Key("Ctrl+A");
        mPlayer.Type("Robin");
        mPlayer.Click("BtnAccept");
        mPlayer.See("TxtPlayerName/'Robin'");

        mPlayer.Click("TabSettings");
        mPlayer.Click("TabSound");
        // A click lands about the middle of the slider, hence a volume near 0.5, with 0.05 to
        // spare.
        mPlayer.Click("MusicVolume/Slider");
        Assert.Equal(0.5f, mPlayer.Get<float>($"{nameof(SoundChannel)}.{nameof(SoundChannel.pMusicGroupVolume)}"), 0.05f);

        // The product speaks one language, which a new player's profile takes.
        mPlayer.Click("TabLanguage");
        Assert.Equal("English", mPlayer.TextOf("LanguageItem_0"));
        Assert.True(mPlayer.Get<bool>($"$LanguageItem_0.{nameof(UIToggleButton)}.{nameof(UIToggleButton.pChecked)}"));

        mPlayer.Click("TabAccount");
        mPlayer.Click("BtnRegister");
        Fill("UIRegister/Email", "robin@example.com");
        // The spaces round the name are meant: the login below uses it without them and must find
        // the same account.
        Submit("UIRegister", " robin ", "a long secret");
        WaitForLoginAndZoo();

        OpenAccountPage();
        mPlayer.Click("BtnLogout");
        mPlayer.ArriveAsNewPlayer("Guest");
        // The guest must have another id, or the match after the login would prove nothing.
        Assert.NotEqual(id, mPlayer.PlayerId);

        OpenAccountPage();
        mPlayer.Click("BtnLogin");
        Submit("UILogin", "robin", "a wrong secret");
        mPlayer.See("'Invalid UserName or Password'");
        mPlayer.Click("PfUIGenericDB/BtnOK");
        // The refused login leaves the form open, so it is filled again without another press of
        // BtnLogin.
        Submit("UILogin", "robin", "a long secret");
        WaitForLoginAndZoo();
        Assert.Equal((id, "Robin's Zoo"), (mPlayer.PlayerId, mPlayer.TextOf("TxtZooName")));
        Assert.Contains("Meerkat", mPlayer.Get($"{nameof(PlayerInfo)}.{nameof(PlayerInfo.PlayerCombinedInfo)}.{nameof(PlayerInfo.PlayerCombinedInfo.Payload)}.{nameof(PlayerInfo.PlayerCombinedInfo.Payload.Profile)}.{nameof(PlayerInfo.PlayerCombinedInfo.Payload.Profile.AvatarUrl)}"));
    }

    [Fact]
    public void TheDeviceSignInOpensTheZooThatItWasLinkedToOnlyWhenThePlayerAgrees()
    {
        mPlayer.ArriveAsNewPlayer();
        string id = mPlayer.PlayerId;
        OpenAccountPage();

        // The sign-in button belongs to handhelds that have that sign-in, and this one reports that it has none.
        mPlayer.Get(GamePath.Of(nameof(UIRegisterLogin.LoginWithApple)).Call());
        mPlayer.See("BtnLogout");
        mPlayer.Restart();
        mPlayer.WaitForZoo();
        Assert.Equal(id, mPlayer.PlayerId);

        OpenAccountPage();
        mPlayer.Click("BtnLogout");
        mPlayer.ArriveAsNewPlayer("Guest");
        OpenAccountPage();
        // The sign-in now belongs to the first zoo, so the game asks before it leaves the guest's.
        mPlayer.Get(GamePath.Of(nameof(UIRegisterLogin.LoginWithApple)).Call());
        mPlayer.Click("PfUIGenericDB/BtnYes");
        // Login is awaited first, so that the zoo waited for next is the one loaded after the
        // switch.
        mPlayer.AwaitLevel("Login");
        mPlayer.WaitForZoo();
        Assert.Equal(id, mPlayer.PlayerId);
    }

    private void OpenAccountPage()
    {
        // Leaves the account tab unclicked, as callers find its buttons at once; the first journey
        // clicks TabAccount because it has been on other tabs.
        mPlayer.Click("BtnProfile");
        mPlayer.Click("TabSettings");
    }

    private void Fill(string box, string text)
    {
        mPlayer.Click(box);
        mPlayer.Key("Ctrl+A");
        mPlayer.Type(text);
    }

    private void Submit(string form, string userName, string password)
    {
        Fill($"{form}/Username", userName);
        Fill($"{form}/Password", password);
        mPlayer.Click($"{form}/BtnSubmit");
    }

    private void WaitForLoginAndZoo()
    {
        // A form still open, as after a refused password, must not pass for a finished login.
        mPlayer.SeeGone("BtnSubmit");
        mPlayer.WaitForZoo();
    }
}
