namespace WildQuarters.Engine.Gui;

/// <summary>
/// Makes its object look like something to press: brighter under the system pointer, smaller and darker while held, and
/// grey while disabled. Only the picture changes, so it never disturbs layout, tweens or hit tests.
/// </summary>
public class PressLook : GuiComponent, IBranchModifier, IPressTarget
{
    private const float EaseSeconds = 0.07f;
    private const float HoverGrowth = 0.03f;
    private const float PressShade = 0.1f;

    /// <summary>How much of the shrinking and growing it does. Keep it low for large things.</summary>
    public float Bounce = 1;

    private bool mHeld;
    private float mDepth;
    private float mLastEased;

    protected virtual bool IsGrey => GetComponent<Selectable>() is { IsInteractable: false };

    protected virtual bool Responds => !IsGrey;

    private bool IsHovered => PointerTargets.Nearest<PressLook>(EventSystem.Current.HoveredObject) == SceneObject;

    public void OnPointerDown(PointerEvent pointer) => mHeld = true;

    public void OnPointerUp(PointerEvent pointer) => mHeld = false;

    public void Modify(ref BranchState state)
    {
        state.Grey |= IsGrey;
        float goal = !Responds ? 0 : mHeld ? 1 : IsHovered ? -0.5f : 0;
        mDepth = Maths.MoveTowards(mDepth, goal, (Time.RealNow - mLastEased) / EaseSeconds);
        mLastEased = Time.RealNow;
        if (mDepth != 0)
        {
            state.ScaleAbout(RectTransform, 1 - mDepth * 2 * HoverGrowth * Bounce);
            state.Tint *= new Vector4(new Vector3(1 - mDepth * PressShade), 1);
        }
    }

    protected override void OnDisable() => mHeld = false;
}
