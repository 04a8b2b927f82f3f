/*
 * Draws a string with a camera and copies the result into the bitmap. InitializeTextRenderer must
 * run first to set the camera and its target; RenderText then sets the string, renders once and
 * reads the target back. The texture is written before the colours, the reverse of Apply, so the
 * colours stay stale unless synchronised. ReleaseTextRenderer lets go of the camera and text
 * object.
 */
namespace ZUVoriv.Graphics;

public partial class Bitmap
{
    public Transform? mTextRenderObject;
    public Transform? mTextRenderCamera;
    /// <summary>
    /// True once the target was created here; only then does releasing detach it from the camera.
    /// </summary>
    public bool mOwnRenderTexture;

    /// <summary>Prepares a camera, kept switched off, that draws only the text object into a picture of this size.</summary>
    public void InitializeTextRenderer(Camera? textCamera, Transform? textObject)
    {
        if (textCamera == null)
            return;
        (mTextRenderCamera, mTextRenderObject) = (textCamera.Transform, textObject);
        textCamera.SceneObject.SetActive(false);
        if (textCamera.Target == null)
        {
            (textCamera.Target, mOwnRenderTexture) = (new RenderTexture(_Width, _Height), true);
        }
        else if (textCamera.Target.Width != _Width || textCamera.Target.Height != _Height)
        {
            Log.Error("GrBitmap RenderText " + _Texture?.Name + " size not consistant with camera render texture.");
        }

        if (textObject != null)
        {
            // Layer 5, for example, gives 1 << 5 = 32, a mask with that layer alone.
            textCamera.CullingMask = 1 << textObject.SceneObject.Layer;
            textObject.SceneObject.SetActive(false);
        }
    }

    public void ReleaseTextRenderer()
    {
        // The camera is looked up through mTextRenderCamera, so this must come before the fields
        // are cleared.
        if (mOwnRenderTexture && TextCamera is { } camera)
            camera.Target = null;
        (mTextRenderCamera, mTextRenderObject, mOwnRenderTexture) = (null, null, false);
    }

    public void RenderText(string mytext, bool syncBuffer) => RenderText(mytext, true, syncBuffer);

    /// <summary>Draws the text once and takes the picture into the texture, and into the colours when synchronised.</summary>
    public void RenderText(string mytext, bool doUpdate, bool syncBuffer)
    {
        if (TextCamera is not { Target: { } target } camera)
            return;
        ShowText(mytext, camera);
        if (!doUpdate && !syncBuffer)
            return;
        Texture picture = target.ReadBack();
        _Texture ??= new Texture(_Width, _Height);
        // Only the overlap is copied, so a target of another size cannot be read or written out of
        // range.
        for (int y = 0; y < Math.Min(_Height, picture.Height); y++)
        {
            for (int x = 0; x < Math.Min(_Width, picture.Width); x++)
                _Texture.SetPixel(x, y, picture.GetPixel(x, y));
        }

        // This replaces the whole colour array, so colour changes not yet applied are lost.
        if (syncBuffer)
            ReloadPixels();
    }

    private Camera? TextCamera => mTextRenderCamera == null ? null : mTextRenderCamera.SceneObject.GetComponent<Camera>();

    private void ShowText(string text, Camera camera)
    {
        if (mTextRenderObject == null)
            return;
        // The text object is switched off between renders, so the search must include inactive
        // components.
        if (mTextRenderObject.SceneObject.GetComponentInChildren<TextRenderer>(includeInactive: true) is { } words)
            words.Text = text;
        else if (mTextRenderObject.SceneObject.GetComponentInChildren<Label>(includeInactive: true) is { } label)
            label.Text = text;
        mTextRenderObject.SceneObject.SetActive(true);
        camera.Render();
        mTextRenderObject.SceneObject.SetActive(false);
    }
}
