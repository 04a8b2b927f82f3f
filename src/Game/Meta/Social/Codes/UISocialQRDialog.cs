/*
 * Shows the player's id as text and as a QR code, and passes a friend's scanned id to the
 * add-friend dialog. The scan button sets OnQRChangedHandler on the scanner and then shows it. The
 * scanner's answer closes this dialog, and hiding this dialog hides the scanner as well.
 */
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo.Social;

/// <summary>Shows the player's id as a code for a friend to scan, and opens the scanner for theirs.</summary>
public sealed class UISocialQRDialog : UI
{
    private Label m_SelfQRCode = null!;
    private UICreateQRCode m_QREncoder = null!;
    private UIScanQRCode m_QRDecoder = null!;
    private UIAddFriendDialog m_UIAddFriendDialog = null!;

    public void OnQRChangedHandler(string friendIdFromQr)
    {
        // An empty text means that the scan ended without a code. The add-friend dialog is then
        // left as it was, but this dialog still closes.
        if (friendIdFromQr.Length == 0)
        {
            VTDebug.LogError("Friend ID was passed as null from QR Decoder! Please ensure QR Decoder is working fine!");
        }
        else
        {
            m_UIAddFriendDialog.SetFriendID(friendIdFromQr);
        }

        pVisible = false;
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        this.LogClick(widget);
        if (widget.Name == "BtnScanQR")
        {
            // Assigned rather than added, so repeated presses still leave a single handler.
            m_QRDecoder.OnQRDetected = OnQRChangedHandler;
            m_QRDecoder.pVisible = true;
        }
        else if (widget.Name is "BtnClose" or "BtnOK")
        {
            pVisible = false;
        }
    }

    protected override void OnVisibleChanged(bool newVisible)
    {
        base.OnVisibleChanged(newVisible);
        if (newVisible)
        {
            m_SelfQRCode.Text = PlayerInfo.pPlayerId;
            m_QREncoder.CreateQRTexture(PlayerInfo.pPlayerId);
            SetExclusive();
        }
        else
        {
            m_QRDecoder.pVisible = false;
            RemoveExclusive();
        }
    }
}
