namespace WildQuarters.Engine.Gui;

/// <summary>Grows the picture of a window into place whenever its canvas is switched on. It takes clicks at once.</summary>
public sealed class PopIn : GuiComponent, IBranchModifier
{
    private const float Seconds = 0.16f;
    private const float StartScale = 0.88f;

    private Canvas? mCanvas;
    private float mShownSince;

    public void Modify(ref BranchState state)
    {
        float left = 1 - (Time.RealNow - mShownSince) / Seconds;
        if (left > 0)
        {
            state.ScaleAbout(RectTransform, float.Lerp(1, StartScale, left * left));
        }
    }

    protected override void OnEnable()
    {
        mCanvas = GetComponentInParent<Canvas>();
        mShownSince = Time.RealNow;
    }

    protected override void OnUpdate() => mShownSince = mCanvas != null && !mCanvas.Enabled ? Time.RealNow : mShownSince;
}
