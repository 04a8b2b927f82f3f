namespace WQZoo.Social;

/// <summary>One of the scanner's texts, and the message that it is shown for.</summary>
public sealed class QrLocalizationString
{
    public LocaleString _Text = new();
    public ScanQRMessage _QrMessage;
}
