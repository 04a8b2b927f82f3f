using ZUVoriv;
using ZUVoriv.Login;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Framework.Accounts;

/// <summary>
/// The family accounts' frame and child choice on the real scene: which tabs and buttons each screen shows, and which
/// child is listed first, chosen, and how a long name is shown.
/// </summary>
public sealed partial class RegistrationFormTests
{
    /// <summary>
    /// Registration and login each disable their own tab and leave the other; a screen without tabs hides both and
    /// leaves their states; the back button shows as asked.
    /// </summary>
    [Theory]
    [InlineData("register", true, true, "True True DISABLED True", "INTERACTIVE")]
    [InlineData("login", true, true, "True True INTERACTIVE True", "DISABLED")]
    [InlineData("recover", true, false, "False False INTERACTIVE True", "DISABLED")]
    [InlineData("children", false, false, "False False INTERACTIVE False", "DISABLED")]
    public void EachScreenShowsItsOwnTabsAndBackButton(string screen, bool back, bool tabs, string shown, string loginTab)
    {
        mFrame.ShowUI(mFrame._UILogin, true, true);
        ZUVoriv.UI.UI ui = screen switch
        {
            "register" => mFrame._UIRegister,
            "login" => mFrame._UILogin,
            "recover" => mFrame._UIPasswordRecover,
            _ => mFrame._UIChildLogin,
        };

        mFrame.ShowUI(ui, back, tabs);
        Step(2);

        Assert.Equal(
            $"{shown} {loginTab}",
            $"{mFrame._BtnLoginTab!.pVisible} {mFrame._BtnRegisterTab!.pVisible} {mFrame._BtnRegisterTab.pState} {mFrame._BackButton!.pVisible} {mFrame._BtnLoginTab.pState}");
        Assert.Equal((true, WidgetState.INTERACTIVE), (ui.pVisible, ui.pState));
        Assert.All(new ZUVoriv.UI.UI[] { mFrame._UILogin, mFrame._UIRegister, mFrame._UIPasswordRecover, mFrame._UIChildLogin }.Where(other => other != ui), other => Assert.False(other.pVisible));
    }

    /// <summary>
    /// The child last played under this parent is listed first and chosen, even when the service lists it third; with
    /// none remembered the first child is. A name of 16 letters or more shows its first 15, its row's name the whole.
    /// </summary>
    [Theory]
    [InlineData("", "Ann", "ChildItem_Ann ChildItem_Bartholomew_Lion ChildItem_Cy")]
    [InlineData("c3", "Cy", "ChildItem_Cy ChildItem_Ann ChildItem_Bartholomew_Lion")]
    [InlineData("b2", "Bartholomew_Lion", "ChildItem_Bartholomew_Lion ChildItem_Ann ChildItem_Cy")]
    [InlineData("zz", "Ann", "ChildItem_Ann ChildItem_Bartholomew_Lion ChildItem_Cy")]
    public void TheChildLastPlayedComesFirstAndIsChosen(string last, string chosen, string rows)
    {
        LoginManager.pParentInfo = new ParentLoginInfo
        {
            UserID = "p1",
            ApiToken = "ParentToken",
            ChildList = [Child("a1", "Ann"), Child("b2", "Bartholomew_Lion"), Child("c3", "Cy")],
        };
        Preferences.SetString(LoginManager.LastLoginChildOf("p1"), last);
        UIChildLogin screen = mFrame._UIChildLogin;

        mFrame.ShowUI(screen, false, false);
        Step(2);

        UIMenu menu = screen._UIChildSelectionMenu;
        UIWidget[] listed = [.. menu.pChildWidgets.Where(row => row.Name.StartsWith("ChildItem_", StringComparison.Ordinal)).OrderBy(row => row.Transform.SiblingIndex)];
        Assert.Equal(rows, string.Join(' ', listed.Select(row => row.Name)));
        Assert.Equal((chosen, $"ChildItem_{chosen}"), (screen.pCurrentChildData!._Info.UserName, menu.pSelectedWidget?.Name));
        Assert.Equal("Bartholomew_Lio", listed.Single(row => row.Name == "ChildItem_Bartholomew_Lion").pText);
        Assert.Equal("Cy", listed.Single(row => row.Name == "ChildItem_Cy").pText);
    }

    private static UserLoginInfo Child(string id, string name) => new() { UserID = id, UserName = name };
}
