/*
 * Covers the naming dialog from opening to its end. The static UINameSelection.Show delivers the
 * dialog through a callback, and the owner's answers are collected in Heard. A free name is handed
 * over and the dialog closes at once. A priced one is first checked against the balance, then
 * handed to the owner, and the dialog waits for OnNameValidationCompleted before it charges and
 * closes.
 */
using WQZoo;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Product;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.ZooScreens;

/// <summary>The dialog in which a child names the zoo, an animal or a habitat. The player starts with 100 coins.</summary>
public sealed class NameDialogTests : ZooScreenTest
{
    /// <summary>
    /// Filled by the callback in Show, so it is null until the dialog has loaded.
    /// </summary>
    private UINameSelection? mDialog;

    /// <summary>The dialog's template comes from the game's own compiled bundles.</summary>
    public NameDialogTests()
    {
        // The bundles are read from disk through a file address, which must be set before the
        // first dialog is requested.
        string root = new Uri(Path.Combine(GameContent, "web", "bundles")).AbsoluteUri;
        ProductConfig.Adopt(new ProductConfig { RootURL = [root], DataURL = [root + "/data"] });
    }

    /// <summary>
    /// Leo is the name the box opens with. It is refused when acceptDefault is false and taken when
    /// it is true, while an empty box is refused either way.
    /// </summary>
    [Theory]
    [InlineData(false, "", WidgetState.DISABLED)]
    [InlineData(false, "Leo", WidgetState.DISABLED)]
    [InlineData(false, "Leonie", WidgetState.INTERACTIVE)]
    [InlineData(true, "Leo", WidgetState.INTERACTIVE)]
    [InlineData(true, "", WidgetState.DISABLED)]
    public void OkTakesAnyNameButNothingAndOnlyANewOneUnlessTheOldOneWillDo(bool acceptDefault, string typed, WidgetState ok)
    {
        var dialog = Show(acceptDefault, price: null);
        Type(dialog, typed);
        Assert.Equal(ok, Find(dialog, "BtnAccept").pState);
    }

    [Fact]
    public void AFreeNameClosesTheDialogAtOnceAndGoesToItsOwnerAsTyped()
    {
        var dialog = Show(acceptDefault: true, price: null);
        Assert.False(Part(dialog, "Cost").ActiveInHierarchy);
        // The spaces must reach the owner untouched: the dialog does not trim.
        Type(dialog, " Leonie ");

        Click(dialog, "BtnAccept");
        Assert.Equal(["accepted  Leonie "], Heard);
        // The variable still holds a reference. An engine object compares equal to null once it
        // has been destroyed, and that is what this checks.
        Assert.True(dialog == null);
        Assert.Null(UI._GlobalExclusiveUI);
    }

    [Fact]
    public void TypingReplacesTheNameThatTheBoxOpensWithAndEnterSaysOk()
    {
        var dialog = Show(acceptDefault: false, price: null);

        // One Backspace takes the whole name away, and Enter on no name keeps the box, which still takes typing.
        Press(Key.Backspace);
        Press(Key.Enter);
        Assert.Equal("", Find(dialog, "TxtNameEdit").pText);
        Assert.Empty(Heard);

        Handheld.Current.Type("Leonie");
        Step();
        Press(Key.Enter);
        Assert.Equal(["accepted Leonie"], Heard);
        Assert.True(dialog == null);
    }

    [Fact]
    public void APriceAboveTheBalanceIsRefusedWithoutAskingTheOwner()
    {
        // One coin above the balance of 100 is the smallest price that must be refused.
        var dialog = Show(acceptDefault: true, price: 101);
        Assert.Equal(("101", true, true, false), (Text(dialog, "TxtCost"), Part(dialog, "Cost").ActiveInHierarchy, Find(dialog, "IcoCoins").pVisible, Find(dialog, "IcoGems").pVisible));

        Click(dialog, "BtnAccept");
        Assert.Equal("Sorry, couldn't update the name. Insufficient amount", Text(Message!, "TxtDialog"));
        Click(Message!, "BtnOK");
        Assert.Empty(Heard);
        Assert.Equal((100, true), (Coins, dialog != null));
    }

    [Fact]
    public void APricedNameIsPaidForOnlyOnceItsOwnerHasSavedIt()
    {
        var dialog = Show(acceptDefault: true, price: 100);
        Click(dialog, "BtnAccept");
        Assert.Equal(["accepted Leo"], Heard);
        Assert.True(dialog != null);

        // An error from the owner costs nothing and keeps the dialog open, so the child can press
        // OK again.
        dialog.OnNameValidationCompleted(ServiceEventType.ERROR);
        Assert.Equal("Sorry, couldn't update the name", Text(Message!, "TxtDialog"));
        Click(Message!, "BtnOK");
        Assert.Equal(100, OnServer(player => player.Wallet["ZC"]));

        Click(dialog, "BtnAccept");
        dialog.OnNameValidationCompleted(ServiceEventType.COMPLETE);
        Settle();
        // A price equal to the balance is allowed and leaves 0. The server's wallet is read, since
        // that is where the charge has to arrive.
        Assert.Equal(0, OnServer(player => player.Wallet["ZC"]));
        Assert.True(dialog == null);
    }

    [Fact]
    public void ClosingTellsTheOwnerAndTakesNoName()
    {
        var dialog = Show(acceptDefault: true, price: null);
        Click(dialog, "BtnClose");
        Assert.Equal(["closed"], Heard);
        Assert.True(dialog == null);
    }

    /// <summary>
    /// The key goes down and up before any frame passes, then two frames give the dialog time to
    /// react.
    /// </summary>
    private void Press(Key key)
    {
        Handheld.Current.PressKey(key);
        Handheld.Current.ReleaseKey(key);
        Step(2);
    }

    private static SceneObject Part(UINameSelection dialog, string name) =>
        dialog.GetComponentsInChildren<Transform>(includeInactive: true).First(each => each.Name == name).SceneObject;

    /// <summary>
    /// Sets the text and reports the change directly, without the keyboard, so that OK is enabled
    /// or disabled for the new text.
    /// </summary>
    private static void Type(UINameSelection dialog, string text)
    {
        var box = (UIEditBox)Find(dialog, "TxtNameEdit");
        box.pText = text;
        box.OnValueChanged(text);
    }

    /// <summary>
    /// Loading takes a number of frames, so this waits for the dialog or for any callback. If a
    /// callback came without a dialog, the type check fails here and not later in the test.
    /// </summary>
    private UINameSelection Show(bool acceptDefault, int? price)
    {
        VirtualCurrency? cost = price is { } amount ? new VirtualCurrency { _Type = Currency.Type.ZC, _Amount = amount } : null;
        UINameSelection.Show(
            "Name your lion", "Leo", "", "", acceptDefault, false, cost, dialog => mDialog = dialog,
            name => Heard.Add("accepted " + name), Hear("closed"));
        RunUntil(() => mDialog != null || Heard.Count > 0);
        Step(3);
        return Assert.IsType<UINameSelection>(mDialog);
    }
}
