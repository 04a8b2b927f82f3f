/*
 * Draws a text as a QR code into one texture and shows it on the target image.
 */
using WildQuarters.Platform.Devices;

namespace WQZoo.Social;

/// <summary>Shows a text as a QR code.</summary>
public sealed class UICreateQRCode : Component
{
    private const int Pixels = 256;

    public RawImage target = null!;

    private Texture? mEncoded;

    public void CreateQRTexture(string textForEncoding)
    {
        if (textForEncoding.Length == 0)
        {
            VTDebug.LogError("Invalid Data Passed for QR");
            return;
        }

        // The first call makes the texture and later calls draw over it; OnDestroy frees it with
        // the component.
        target.Texture = mEncoded = mEncoded != null ? mEncoded : new Texture(Pixels, Pixels);
        QrCodes.Draw(textForEncoding, mEncoded);
        VTDebug.LogWarning("QR Code create for string: " + textForEncoding);
    }

    protected override void OnDestroy() => Destroy(mEncoded);
}
