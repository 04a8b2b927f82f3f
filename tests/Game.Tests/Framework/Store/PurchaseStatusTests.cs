/*
 * Drives the store's sync pop-up through the states of a purchase and checks what the player sees
 * and where Continue leads. Both tests open the same small screen, set a state with ShowPopup and
 * read the pop-up's widgets and pStatus. The second also sets the guest flag and connects a
 * Listener, which records the status reported when the pop-up closes.
 */
using WildQuarters.Game.Tests.Screens;
using ZUVoriv.Login;
using ZUVoriv.Store;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Framework.Store;

public sealed class PurchaseStatusTests : UITest
{
    /// <summary>
    /// The names after $ match the children declared below, so renaming a child means changing its
    /// reference too.
    /// </summary>
    private const string PopUp = """
        Subject:
          extends: TestScreen
          components:
            UIIAPStoreSyncPopUp: { replaces: UI, _Progress: $Busy, _BtnContinue: $Continue, _BtnRegister: $Register, _Status: $Status }
          children:
            Busy: { use: TestWidget, at: [100, 100] }
            Continue: { use: TestWidget, at: [300, 100] }
            Register: { use: TestWidget, at: [500, 100] }
            Status: { use: TestWidget, at: [700, 100] }
        """;

    /// <summary>Rows: the purchase's state, then whether the spinner, Continue and Register show, and the words shown.</summary>
    [Theory]
    [InlineData(IAPPurchaseStatus.INITIATED, true, false, false, "Please wait while your purchase is being processed.")]
    [InlineData(IAPPurchaseStatus.SUCCEDED, true, false, false, "Your purchase is completed. Started syncing to the server")]
    [InlineData(IAPPurchaseStatus.FAILED, false, true, false, "Your purchase failed, please try again later.")]
    [InlineData(IAPPurchaseStatus.SYNC_SUCCEDED, false, true, false, "Your purchase is completed. Synced to Server")]
    [InlineData(IAPPurchaseStatus.FORCE_REGISTER, false, true, true,
        "IAP purchases cannot be restored for guest accounts. Register an account to sync your IAP purchases.")]
    public void EachStateOfAPurchaseShowsItsOwnWordsAndButtons(IAPPurchaseStatus status, bool busy, bool continues, bool registers, string words)
    {
        var popUp = Open<UIIAPStoreSyncPopUp>(PopUp);
        popUp.ShowPopup(status);
        // The status is compared along with the widgets, so a state that shows the right words but
        // is not kept in pStatus still fails.
        Assert.Equal((true, busy, continues, registers, words, status),
            (popUp.pVisible, popUp._Progress!.pVisible, popUp._BtnContinue!.pVisible, popUp._BtnRegister!.pVisible, popUp._Status!.pText, popUp.pStatus));
    }

    /// <summary>Rows: the state shown, whether a guest plays, and what Continue leads to ("" when the pop-up closes).</summary>
    [Theory]
    [InlineData(IAPPurchaseStatus.SYNC_SUCCEDED, true, IAPPurchaseStatus.FORCE_REGISTER)]
    [InlineData(IAPPurchaseStatus.SYNC_SUCCEDED, false, null)]
    [InlineData(IAPPurchaseStatus.FAILED, true, null)]
    [InlineData(IAPPurchaseStatus.FORCE_REGISTER, true, null)]
    public void ContinueAsksAGuestToRegisterBeforeTheStoreCloses(IAPPurchaseStatus shown, bool guest, IAPPurchaseStatus? next)
    {
        var popUp = Open<UIIAPStoreSyncPopUp>(PopUp);
        var listener = Add<Listener>("Store");
        // The listener has to be connected before Continue is clicked, or the report of closing
        // has nowhere to arrive.
        popUp._MessageObject = listener.SceneObject;
        LoginManager.pLoginAsGuest = guest;
        popUp.ShowPopup(shown);
        Step();

        Click(popUp._BtnContinue!);

        Assert.Equal(next != null, popUp.pVisible);
        // A pop-up that closes keeps the status it last showed: FAILED stays FAILED, while a
        // guest's SYNC_SUCCEDED turns into FORCE_REGISTER.
        Assert.Equal(next ?? shown, popUp.pStatus);
        // Moving on to the register prompt must report nothing; closing must report the shown
        // status exactly once.
        Assert.Equal(next == null ? [shown] : [], listener.Closed);
    }

    private sealed class Listener : Component
    {
        public List<IAPPurchaseStatus> Closed { get; } = [];

        public void SyncPopupClosed(IAPPurchaseStatus status) => Closed.Add(status);
    }
}
