/*
 * Plays through the family accounts: registering, adding children, switching between their zoos, a
 * forgotten password, and a guest who is asked to register. ZooId tells whose zoo is open, and the
 * tests keep its value to compare it after a switch or a restart. Play, AddChild and LogIn work
 * the screens from whichever one the test has reached, so their order in a test matters.
 * DressKeeper and KeeperHair show that a child's keeper is kept apart from its sibling's.
 */
using WildQuarters.Driver;
using WildQuarters.Engine;
using ZUVoriv.Avatar;
using ZUVoriv.Login;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WildQuarters.Journeys;

public sealed class FamilyJourney : IDisposable
{
    /// <summary>
    /// The longest wait given to steps that load a level or need the server's answer.
    /// </summary>
    private const float Patience = 90;
    /// <summary>
    /// The path to the login screens' shared instance, which the tests extend to reach the list of
    /// children.
    /// </summary>
    private const string Frame = $"{nameof(UILoginRegisterCommon)}.{nameof(UILoginRegisterCommon.pInstance)}";

    private readonly Player mPlayer = new();

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void AFamilyRegistersAndEachChildPlaysAZooOfItsOwn()
    {
        mPlayer.ArriveAsNewPlayer("Sunny");
        string deviceZoo = ZooId();
        mPlayer.OpenFamilyAccounts();

        mPlayer.RegisterFamily("ann@example.com", "secret1", "Ann", 2019, "May", 12);
        mPlayer.See("UIChildLogin/ChildItem_Ann", Patience);
        string annZoo = Play("Annie");
        Assert.NotEqual(deviceZoo, annZoo);
        // Kept until Ann plays again, after Ben's keeper has been seen with other hair.
        string annHair = DressKeeper("Top bun");

        // The game opens again in the zoo of the child who played last, and the family's login is remembered.
        mPlayer.Restart();
        mPlayer.WaitForZoo();
        Assert.Equal(annZoo, ZooId());
        SeeAccountPageOfAChild();
        mPlayer.Click("BtnFamily");
        mPlayer.AwaitLevel("FamilyAccounts", Patience);
        mPlayer.See("UIChildLogin/ChildItem_Ann", Patience);

        // The name differs from Ann's in its capital alone and must still be refused. Being all
        // lower case, it also tells AddChild not to wait for the list of children.
        AddChild("ann", 2020, "March", 3);
        mPlayer.See("'A child with the name ann already exists.'");
        mPlayer.Click(".UIGenericDB/BtnOK");
        // The form is still open behind the refusal, with its date and boy chosen, so just the
        // name is typed again.
        AddChild("Ben", 2020, "March", 3, retype: true);
        mPlayer.Click("UIChildLogin/ChildItem_Ben");
        string benZoo = Play("Benny");
        Assert.NotEqual(annZoo, benZoo);

        // Ben's keeper is his own, a boy's, since his family chose a boy for him; Ann's keeps the hair she chose.
        mPlayer.WelcomeThePet("Hoot");
        Assert.Equal("avatar/KeeperHairShort", KeeperHair());
        Assert.Equal("Male", mPlayer.Get(GamePath.Of(nameof(AvatarData.GetGender)).Call()));

        mPlayer.Restart();
        mPlayer.WaitForZoo();
        Assert.Equal(benZoo, ZooId());
        mPlayer.OpenFamilyAccounts();
        mPlayer.See("UIChildLogin/ChildItem_Ben", Patience);
        // The child who played last is the one chosen, and stands first in the list: Ben has index
        // 0 although Ann was registered before him.
        Assert.Equal("Ben", mPlayer.Get($"{Frame}._UIChildLogin.pCurrentChildData._Info.UserName"));
        Assert.Equal("0", mPlayer.Get($"$ChildItem_Ben.{nameof(Transform)}.{nameof(Transform.SiblingIndex)}"));
        mPlayer.Click("UIChildLogin/ChildItem_Ann");
        // Ann's zoo has its name already, so no welcome is expected and Play gets null.
        Assert.Equal(annZoo, Play(name: null));
        mPlayer.OpenLodge();
        Assert.Equal(annHair, KeeperHair());

        // A month on, the child's login has ended: the family is told so, and this computer's own zoo opens, as the next
        // start does too.
        mPlayer.Restart(after: TimeSpan.FromDays(31));
        mPlayer.See(".UIGenericDB/BtnOK", Patience);
        Assert.StartsWith("The family login has ended", mPlayer.TextOf(".UIGenericDB/TxtDialog"), StringComparison.Ordinal);
        mPlayer.Click(".UIGenericDB/BtnOK");
        mPlayer.WaitForZoo();
        Assert.Equal(deviceZoo, ZooId());
        mPlayer.Restart();
        mPlayer.WaitForZoo();
        Assert.Equal(deviceZoo, ZooId());
    }

    [Fact]
    public void AWrongPasswordASeventhChildAndAForgottenPasswordEachHaveTheirAnswer()
    {
        mPlayer.ArriveAsNewPlayer("Sunny");
        mPlayer.OpenFamilyAccounts();
        mPlayer.RegisterFamily("cat@example.com", "secret1", "Cat", 2018, "January", 30);
        mPlayer.See("UIChildLogin/ChildItem_Cat", Patience);
        // Cat and these five make six children, the most an account takes. The next click on the
        // button must therefore bring the refusal instead of the form.
        foreach (string child in new[] { "Dot", "Eve", "Fin", "Gus", "Hal" })
        {
            AddChild(child, 2017, "June", 1);
        }

        mPlayer.Click("UIChildLogin/BtnAddChild");
        mPlayer.See("'This account already has six children.'");
        mPlayer.Click(".UIGenericDB/BtnOK");

        // Closing the children's list leads back to the login, where a wrong password and then the
        // forgotten one are tried.
        mPlayer.Click("UIChildLogin/BtnClose");
        LogIn("cat@example.com", "wrong-one");
        mPlayer.See("'That e-mail address and password don't match.'");
        mPlayer.Click(".UIGenericDB/BtnOK");

        mPlayer.Click("UILogin/BtnForgotPassword");
        mPlayer.Click("UIPasswordRecover/TxtEmail");
        mPlayer.Type("cat@example.com");
        mPlayer.Click("UIPasswordRecover/BtnSubmit");
        mPlayer.See("'Your new password has been emailed to you.'");
        mPlayer.Click(".UIGenericDB/BtnOK");
        // Single fails the test unless there is exactly one outbox in the data folder.
        string mail = File.ReadAllText(Directory.GetFiles(mPlayer.DataFolder, "outbox.txt", SearchOption.AllDirectories).Single());
        Assert.Contains("To: cat@example.com", mail, StringComparison.Ordinal);
        // Takes the text between the sentence's opening words and the next full stop: "Your new
        // password is abc1. Bye" would give "abc1". It relies on a password without a full stop.
        string password = mail.Split("Your new password is ")[1].Split('.')[0];

        mPlayer.Click("UIPasswordRecover/BtnCancel");
        LogIn("cat@example.com", password);
        mPlayer.WaitUntil($"{Frame}._UIChildLogin.pVisible", true, Patience);
        // The list is counted after the new login, so the six children must have come back with
        // the account.
        Assert.Equal("6", mPlayer.Get($"{nameof(LoginManager)}.{nameof(LoginManager.pParentInfo)}.{nameof(LoginManager.pParentInfo.ChildList)}.{nameof(LoginManager.pParentInfo.ChildList.Count)}"));
    }

    [Fact]
    public void AGuestFindsTheSameZooAfterARestartAndRegistersBeforeBuyingGems()
    {
        mPlayer.ArriveAsNewPlayer("Sunny");
        mPlayer.OpenFamilyAccounts();
        mPlayer.Click("UIRegister/BtnLoginAsGuest");
        // The guest agrees to the rules once, for the family the guest's zoo is kept in, and is not asked again.
        mPlayer.AcceptAgreement();
        mPlayer.See("TxtNameEdit", Patience);
        Assert.False(mPlayer.Sees("BtnAgreeTerms"), "The guest is asked twice to agree to the rules.");
        mPlayer.GoThroughWelcome("Gigi");
        mPlayer.WaitForZoo();
        string guestZoo = ZooId();

        mPlayer.Restart();
        mPlayer.WaitForZoo();
        mPlayer.OpenFamilyAccounts();
        // The second time, the guest's zoo exists: no agreement and no name are asked for, and the
        // wait for the zoo follows directly.
        mPlayer.Click("UIRegister/BtnLoginAsGuest");
        mPlayer.WaitForZoo();
        Assert.Equal(guestZoo, ZooId());
        Assert.True(mPlayer.Get<bool>($"{nameof(LoginManager)}.{nameof(LoginManager.pLoginAsGuest)}"));

        // A guest is asked to register before buying gems, and registering leads to the family accounts.
        mPlayer.WelcomeThePet("Pip");
        mPlayer.EnterTheShop();
        mPlayer.Click("Store/Gems");
        mPlayer.Click("Products/Pile*");
        mPlayer.Click("BtnBuyGems");
        mPlayer.See("GemSync/BtnGemRegister", Patience);
        Assert.StartsWith("IAP purchases cannot be restored for guest accounts.", mPlayer.TextOf("GemSync/TxtGemStatus"), StringComparison.Ordinal);
        mPlayer.Click("GemSync/BtnGemRegister");
        mPlayer.AwaitLevel("FamilyAccounts", Patience);
        mPlayer.RegisterFamily("gia@example.com", "secret1", "Gia", 2019, "May", 12);
        mPlayer.See("UIChildLogin/ChildItem_Gia", Patience);
    }

    /// <summary>Meets the pet in the lodge, gives the keeper a hair style in the wardrobe, and tells what it wears.</summary>
    private string DressKeeper(string hair)
    {
        mPlayer.WelcomeThePet("Pip");
        mPlayer.OpenWardrobeFromLodge();
        mPlayer.ChooseKind("Hair");
        mPlayer.Wear(hair);
        mPlayer.LeaveWardrobe("Lodge");
        mPlayer.LeaveLodge();
        // Read after leaving the wardrobe and the lodge, so the result is what the keeper kept on,
        // not what was being tried.
        return KeeperHair();
    }

    /// <summary>
    /// Gives the name of the hair model worn. The avatar's data is awaited first, since after a
    /// change of zoo it may not have loaded yet.
    /// </summary>
    private string KeeperHair()
    {
        mPlayer.WaitUntil($"{nameof(AvatarData)}.{nameof(AvatarData.pIsReady)}", true, Patience);
        return mPlayer.WornModel("Hair");
    }

    /// <summary>
    /// The player's master PlayFab id stands for the zoo: it differs between the device's own zoo
    /// and each child's, and is the same again after a restart.
    /// </summary>
    private string ZooId() => mPlayer.Get($"{nameof(PlayerInfo)}.{nameof(PlayerInfo._PlayerInfo)}.{nameof(PlayerInfo._PlayerInfo.MasterPlayFabID)}");

    /// <summary>
    /// Plays the chosen child's zoo; a new one asks for a name, and not for the agreement, which the family's grown-up gave
    /// on registering.
    /// </summary>
    private string Play(string? name)
    {
        mPlayer.Click("UIChildLogin/BtnPlay");
        // A name means that the child is new and goes through the welcome; null means that the zoo
        // should open straight away.
        if (name != null)
        {
            mPlayer.See("TxtNameEdit", Patience);
            Assert.False(mPlayer.Sees("BtnAgreeTerms"), "A family's child is asked to agree to the rules its family agreed to.");
            mPlayer.GoThroughWelcome(name);
        }

        mPlayer.WaitForZoo();
        return ZooId();
    }

    /// <summary>A family's child is registered by its family: its account page invites it to register no more.</summary>
    private void SeeAccountPageOfAChild()
    {
        mPlayer.OpenAccountSettings();
        mPlayer.See("AccountPage/TxtSafe");
        Assert.Equal("Your zoo is safe in your family's account.", mPlayer.TextOf("AccountPage/TxtSafe"));
        // None of the three may show: neither the guest's text nor the buttons to log out and to
        // register.
        Assert.Equal((false, false, false), (mPlayer.Sees("AccountPage/TxtGuest"), mPlayer.Sees("AccountPage/BtnLogout"), mPlayer.Sees("AccountPage/BtnRegister")));
    }

    private void LogIn(string email, string password)
    {
        mPlayer.See("UILogin/TxtUsername");
        mPlayer.Click("UILogin/TxtUsername");
        mPlayer.Type(email);
        mPlayer.Click("UILogin/TxtPassword");
        mPlayer.Type(password);
        mPlayer.Click("UILogin/BtnLogin");
    }

    /// <summary>
    /// Adds a child from the list of children. With retype the form must already be open from a
    /// refused try, and its date and gender are left as they are.
    /// </summary>
    private void AddChild(string name, int year, string month, int day, bool retype = false)
    {
        if (!retype)
        {
            mPlayer.Click("UIChildLogin/BtnAddChild");
            mPlayer.ChooseDate("UIAddChild", year, month, day);
            mPlayer.Click("UIAddChild/BtnBoy");
        }

        mPlayer.Click("UIAddChild/TxtChildName");
        // Selecting everything first lets the new name replace a refused one: "Ben" is typed over
        // "ann" instead of after it.
        mPlayer.Key("Ctrl+A");
        mPlayer.Type(name);
        mPlayer.Click("UIAddChild/BtnAddPlayer");
        // A capital in the name marks a try that should succeed, so the list is awaited and must
        // hold the new child. For "ann" this is skipped, and the caller checks the refusal itself.
        // A new name that should be accepted needs a capital to be checked.
        if (name.Any(char.IsUpper))
        {
            mPlayer.WaitUntil($"{Frame}._UIChildLogin.pVisible", true, Patience);
            Assert.Contains($"ChildItem_{name}", mPlayer.Do("tree UIChildLogin/Children"), StringComparison.Ordinal);
        }
    }

}
