/*
 * Gives access to the widget's text, background, raw image and pointer capture through properties
 * that tolerate a missing graphic: reading logs an error and returns a default, writing logs an
 * error and does nothing. Colours and sprites go through SetRestColor and SetRestSprite, which
 * change the graphic and also the state recorded for it. SetImage works asynchronously: it starts
 * a load, and OnImageLoaded puts the result on the background or, without one, on the raw image.
 */
using System.Diagnostics.CodeAnalysis;
using ZUVoriv.Resource;

namespace ZUVoriv.UI;

// What the widget shows. A colour or sprite set here also becomes the rest value that effects return to.
public partial class UIWidget
{
    private const string NoText = "Text is not set";
    private const string NoBackground = "Background is not set";
    private const string NoRawImage = "RawImageBackground is not set";
    private const string NoCaptureGraphic = "RaycastCaptureGraphic is not set";
    private const string DefaultReturned = ". Default value returned";

    public Label? _Text;
    public Image? _Background;
    public RawImage? _RawImageBackground;

    [AllowNull]
    public virtual string pText
    {
        get => Has(_Text, NoText + DefaultReturned) ? _Text.Text : "";
        set
        {
            // Tested here rather than with Has, so that the message can name the widget. A null
            // text is stored as an empty one.
            if (_Text == null)
            {
                VTDebug.LogError("Text is not set for " + Name);
                return;
            }

            _Text.Text = value ?? "";
        }
    }

    public Color pTextColor
    {
        get => Has(_Text, NoText + DefaultReturned) ? _Text.Color : Color.White;
        set => SetRestColor(_Text, value, NoText);
    }

    public Sprite? pSprite
    {
        get => Has(_Background, NoBackground + DefaultReturned) ? _Background.Sprite : null;
        set
        {
            if (Has(_Background, NoBackground))
            {
                SetRestSprite(_Background, value);
            }
        }
    }

    public Color pColor
    {
        get => Has(_Background, NoBackground + DefaultReturned) ? _Background.Color : Color.White;
        set => SetRestColor(_Background, value, NoBackground);
    }

    public float pAlpha
    {
        get => pColor.A;
        set
        {
            if (Has(_Background, NoBackground))
            {
                // Goes through pColor so that the rest colour gets the new alpha too. Setting 0.5
                // on opaque white gives white at half opacity, with red, green and blue unchanged.
                pColor = _Background.Color with { A = value };
            }
        }
    }

    public Texture? pTexture
    {
        get => Has(_RawImageBackground, NoRawImage + DefaultReturned) ? _RawImageBackground.Texture : null;
        set
        {
            if (Has(_RawImageBackground, NoRawImage))
            {
                // Set directly, because no rest value is kept for a texture.
                _RawImageBackground.Texture = value;
            }
        }
    }

    public Color pTextureColor
    {
        get => Has(_RawImageBackground, NoBackground + DefaultReturned) ? _RawImageBackground.Color : Color.White;
        set => SetRestColor(_RawImageBackground, value, NoRawImage);
    }

    public bool pCanReceiveInput
    {
        // Without a capture graphic this logs an error and reads false.
        get => Has(mRaycastCaptureGraphic, NoCaptureGraphic + DefaultReturned) && mRaycastCaptureGraphic.CatchesPointer;
        set
        {
            if (Has(mRaycastCaptureGraphic, NoCaptureGraphic))
            {
                mRaycastCaptureGraphic.CatchesPointer = value;
            }
        }
    }

    /// <summary>
    /// Uses the virtual pText, so in an edit box the string goes to the input field.
    /// </summary>
    public void SetTextByID(int id, string defaultText) => pText = StringTable.GetStringData(id, defaultText);

    /// <summary>Shows the picture at "root/bundle/asset" once it has loaded.</summary>
    public void SetImage(string? assetPath)
    {
        if (_Background == null && _RawImageBackground == null)
        {
            VTDebug.LogError("_Background or _RawImageBackground must be set for SetImage to work on " + Name);
        }
        else if (string.IsNullOrEmpty(assetPath))
        {
            VTDebug.LogError("Missing Asset Path or Asset Name");
        }
        else
        {
            // Returns before the picture is there; until the callback runs, the widget goes on
            // showing what it had.
            ResourceManager.LoadAssetFromBundle(assetPath, OnImageLoaded, typeof(Texture));
        }
    }

    /// <summary>
    /// The graphic changes even when no state is recorded for it; only the update of the rest
    /// sprite is then skipped.
    /// </summary>
    protected void SetRestSprite(Image image, Sprite? sprite)
    {
        image.Sprite = sprite;
        FindGraphicState(image)?.pOriginalSprite = sprite;
    }

    /// <summary>
    /// Returns true only for a graphic that is set, and the attribute tells the compiler so, which
    /// lets callers use it without a further null test.
    /// </summary>
    private static bool Has([NotNullWhen(true)] Graphic? graphic, string error)
    {
        if (graphic == null)
        {
            VTDebug.LogError(error);
            return false;
        }

        return true;
    }

    private void SetRestColor(Graphic? graphic, Color color, string error)
    {
        if (Has(graphic, error))
        {
            graphic.Color = color;
            // Without this, an effect that returns to its rest colour would bring back the old
            // one.
            FindGraphicState(graphic)?.pOriginalColor = color;
        }
    }

    private void OnImageLoaded(string url, ResourceLoadEvent loadEvent, float progress, object? loaded, object? userData)
    {
        // Progress reports, failures and assets that are not textures end here and leave the
        // current picture alone.
        if (loadEvent != ResourceLoadEvent.COMPLETE || loaded is not Texture texture)
        {
            return;
        }

        if (_Background != null)
        {
            // The background shows sprites, so the texture is wrapped in one; the raw image takes
            // it as it is.
            _Background.Sprite = Sprite.From(texture);
        }
        else if (_RawImageBackground != null)
        {
            _RawImageBackground.Texture = texture;
        }
    }
}
