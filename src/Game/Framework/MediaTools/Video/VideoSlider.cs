namespace ZUVoriv.Video;

/// <summary>A video's progress bar: it reports drags, and playback leaves it alone while it is held.</summary>
public class VideoSlider : Slider
{
    private bool mIsDragging;

    public Action<float>? pOnSliderDrag { get; set; }

    public float pSliderPosition
    {
        get => Value;
        set => Value = mIsDragging ? Value : value;
    }

    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        mIsDragging = pointer.IsDragging;
        if (mIsDragging)
        {
            pOnSliderDrag?.Invoke(Value);
        }
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        mIsDragging = false;
    }
}
