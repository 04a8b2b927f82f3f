using static WQZoo.Social.UIScanQRCode;

namespace WQZoo.Social;

/// <summary>The scanner's texts, by message.</summary>
public static class QrLocalisation
{
    /// <summary>The text of that message on the scanner now open; empty when there is none.</summary>
    public static string GetString(ScanQRMessage message) =>
        pInstance?.m_DbQrLocalizationStrings.Find(each => each._QrMessage == message)?._Text.GetLocalizedString() ?? "";
}
