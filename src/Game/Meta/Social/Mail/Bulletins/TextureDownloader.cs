/*
 * Both overloads run the same coroutine and differ only in how the sprite is shown. It checks the
 * address, waits for the transfer, decodes the bytes, then puts the sprite in the caller's list
 * and on the target. Without a sprite, the target keeps the picture it had.
 */
using System.Collections;
using ZUVoriv.UI;

namespace WQZoo.MailBox;

/// <summary>Fetches a picture from the web, anew each time. The caller destroys the sprites that it adds to the list.</summary>
public static class TextureDownloader
{
    public static bool IsWebAddress(Uri address) => address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps;

    public static IEnumerator LoadTextureRoutine(UIWidget img, List<EngineObject> unManagedResources, string address) =>
        Download(address, unManagedResources, img, sprite => img.pSprite = sprite);

    public static IEnumerator LoadTextureRoutine(Image img, List<EngineObject> unManagedResources, string address) =>
        Download(address, unManagedResources, img, sprite => img.Sprite = sprite);

    private static IEnumerator Download(string address, List<EngineObject> made, Component target, Action<Sprite> show)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? link) || !IsWebAddress(link))
        {
            VTDebug.LogError("Invalid URI passed!");
            yield break;
        }

        var download = Transfer.Get(address);
        download.Send();
        yield return Wait.Until(() => download.IsDone);
        // The target is checked only after the wait, since it may be destroyed meanwhile; then
        // nothing is decoded and the list stays unchanged.
        if (download.Error != null)
        {
            VTDebug.LogError(download.Error);
        }
        else if (target != null && Texture.Decode(download.Bytes).ToSprite(Vector2.Zero) is { } sprite)
        {
            made.Add(sprite);
            show(sprite);
        }
    }
}
