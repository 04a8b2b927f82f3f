/*
 * Turns a held pointer into a colour read from the button's own picture. The pointer handlers just
 * record whether the pointer is down, whether it is over the button and the last event. OnUpdate
 * then samples the picture through GetColorAt and moves the marker. Picks go through
 * pSelectedColor, which tells listeners when the colour changes. Initialize has to run first,
 * since it loads the picture and its size.
 */
using ZUVoriv.UI;
using ZUVoriv.UI.Util;

namespace ZUVoriv.Avatar;

/// <summary>A picture to pick colours from: while the pointer is held on it, the colour under the pointer is chosen.</summary>
public class UIColorSwatch : UIButton
{
    public RectTransform? _ColorPointer;

    private bool mPointerDown;
    private bool mIsPointerHovering;
    private PointerEvent? mLastPointerEventData;
    private Color mSelectedColor;
    private (int Width, int Height) textureSize;
    private Texture? mPicture;

    public event Action<Color>? OnColorSelected;

    public Color pSelectedColor
    {
        get => mSelectedColor;
        set
        {
            // Holding still on one colour samples it every update, and this check keeps that from
            // raising the event again.
            if (value != mSelectedColor)
            {
                mSelectedColor = value;
                OnColorSelected?.Invoke(value);
            }
        }
    }

    public override void Initialize(ZUVoriv.UI.UI? parentUI, UIWidget? parentWidget)
    {
        base.Initialize(parentUI, parentWidget);
        mPicture = pIconSprite?.ToTexture() ?? pIconTexture;
        // A size of zero by zero makes GetColorAt answer clear when there is neither sprite nor
        // texture.
        textureSize = mPicture == null ? (0, 0) : (mPicture.Width, mPicture.Height);
        if (_ColorPointer != null)
        {
            // Anchored to the lower left corner, the marker takes points counted from that corner:
            // in a 200 by 100 rectangle, (100, 50) is the middle.
            _ColorPointer.AnchorMin = Vector2.Zero;
            _ColorPointer.AnchorMax = Vector2.Zero;
            _ColorPointer.Pivot = new Vector2(0.5f, 0.5f);
        }

        ResetColor();
    }

    /// <summary>The picture's pixel at a point, the point's parts cut down to whole pixels; clear without a picture.</summary>
    public Color GetColorAt(Vector2 pixelPoint)
    {
        if (mPicture == null || textureSize.Width == 0 || textureSize.Height == 0)
        {
            return Color.Clear;
        }

        // Clamping keeps edge points inside the picture: with a width of 256, an x of 256 reads
        // column 255. With a height of 100, a y of 0 reads row 99.
        int x = Math.Clamp((int)pixelPoint.X, 0, textureSize.Width - 1);
        int y = Math.Clamp((int)pixelPoint.Y, 0, textureSize.Height - 1);

        // Pictures keep their rows from the top, while a point in the rectangle counts up from the bottom.
        return mPicture.GetPixel(x, textureSize.Height - 1 - y);
    }

    public void ResetColor()
    {
        Vector2 middle = pRectTransform.Rect.Size / 2;
        _ColorPointer?.AnchoredPosition = middle;
        pSelectedColor = GetColorAt(new Vector2(textureSize.Width / 2f, textureSize.Height / 2f));
    }

    public override void OnPointerDown(PointerEvent eventData)
    {
        base.OnPointerDown(eventData);
        if (pInteractableInHierarchy)
        {
            (mPointerDown, mLastPointerEventData) = (true, eventData);
        }
    }

    public override void OnPointerEnter(PointerEvent eventData)
    {
        base.OnPointerEnter(eventData);
        if (pInteractableInHierarchy)
        {
            (mIsPointerHovering, mLastPointerEventData) = (true, eventData);
        }
    }

    public override void OnPointerUp(PointerEvent eventData)
    {
        base.OnPointerUp(eventData);
        (mPointerDown, mLastPointerEventData) = (false, null);
    }

    public override void OnPointerExit(PointerEvent eventData)
    {
        base.OnPointerExit(eventData);
        (mIsPointerHovering, mLastPointerEventData) = (false, null);
    }

    /// <summary>
    /// Picking needs both flags and an event. Dragging off clears the event and the hover flag, and
    /// coming back with the button still down restores both, so picking resumes.
    /// </summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!mPointerDown || !mIsPointerHovering || mLastPointerEventData == null || pParentUI == null)
        {
            return;
        }

        Canvas canvas = pParentUI.pCanvas;
        Vector2 point = mLastPointerEventData.Position;
        // The picture's size is passed here to get a point in pixels, while the marker below needs
        // the same point in the rectangle's own units.
        pSelectedColor = GetColorAt(UIUtility.ScreenToLocalPoint(pRectTransform, canvas, new Vector2(textureSize.Width, textureSize.Height), point));
        if (_ColorPointer != null)
        {
            _ColorPointer.AnchoredPosition = UIUtility.ScreenToLocalPoint(pRectTransform, canvas, point);
        }
    }
}
