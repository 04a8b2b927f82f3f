/*
 * Offers static helpers that social screens use to switch a request button between open and done
 * and to put a picture on a widget. The public button methods only choose the two texts;
 * UpdateButton sets text and state and fetches the friend lists again when something was done.
 */
using ZUVoriv.UI;

namespace WQZoo.Social;

public sealed partial class UISocialManager
{
    public static void UpdateAddFriendButton(UIWidget sendButton, bool requestSent) =>
        UpdateButton(sendButton, requestSent, SocialMain.AddFriend, SocialMain.InviteSent);

    public static void UpdateAcceptRequestButton(UIWidget sendButton, bool requestAccepted) =>
        UpdateButton(sendButton, requestAccepted, SocialMain.Accept, SocialMain.Accepted);

    public static void UpdateRejectRequestButton(UIWidget sendButton, bool requestRejected) =>
        UpdateButton(sendButton, requestRejected, SocialMain.Reject, SocialMain.Rejected);

    public static void UpdateCancelRequestButton(UIWidget sendButton, bool requestCancelled) =>
        UpdateButton(sendButton, requestCancelled, SocialMain.Cancel, SocialMain.Cancelled);

    public static void UpdateBlockRequestButton(UIWidget sendButton, bool requestBlocked) =>
        UpdateButton(sendButton, requestBlocked, SocialMain.Block, SocialMain.Blocked);

    public static void UpdateUnblockRequestButton(UIWidget sendButton, bool requestUnblocked) =>
        UpdateButton(sendButton, requestUnblocked, SocialMain.Unblock, SocialMain.Unblocked);

    public static void SetImage(CatalogItem? catalogItem, UIWidget targetWidget)
    {
        if (catalogItem != null)
        {
            SetImage(catalogItem.ItemImageUrl, targetWidget);
        }
        else
        {
            // Without an item the old picture is cleared, whereas an empty address in the overload
            // below leaves it as it is.
            targetWidget.pSprite = null;
        }
    }

    public static void SetImage(string? itemImageUrl, UIWidget targetWidget)
    {
        if (!string.IsNullOrEmpty(itemImageUrl))
        {
            targetWidget.SetImage(itemImageUrl);
        }
    }

    private static void UpdateButton(UIWidget button, bool isDone, SocialMain toDo, SocialMain done)
    {
        button.pText = SocialMainLocalization.GetString(isDone ? done : toDo);
        // A button that is done takes no more presses, so the same request is not sent twice from
        // it.
        button.pState = isDone ? WidgetState.DISABLED : WidgetState.INTERACTIVE;
        if (isDone)
        {
            // Only a step to done fetches; setting a button back does not. A caller that passes
            // true therefore needs a live social screen.
            _Instance!.FetchFriendsAndFriendRequests();
        }
    }
}
