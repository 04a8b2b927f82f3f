namespace ZERezedAD;

/// <summary>The arc from the player's hand to where the food should land. It keeps moving through pauses.</summary>
internal sealed class ThrowGuide
{
    private const float cArrowAlpha = 0.5f;
    private const float cAlphaLerp = 5;
    private const float cArrowUVSpeed = 1.5f;
    private const float cArrowUVScale = 2;
    private const float LongestSweep = 5.5f;

    private readonly ParabolicArrow mArrow = new();
    private float mAlpha;
    private Vector3 mTarget;

    public ThrowGuide(Material material)
    {
        mArrow.Setup(segmentCount: 100, lineWidthStart: 0.05f, lineWidthEnd: 0.1f, material);
        mArrow.Material.TextureScale.Y = -cArrowUVScale;
        Hide();
    }

    public void RestartSweep() => mArrow.Material.TextureOffset.Y = 0;

    public void Hide()
    {
        mAlpha = 0;
        mArrow.SceneObject.SetActive(false);
    }

    /// <summary>Without a target it fades away where it last pointed.</summary>
    public void PointAt(Vector3? target)
    {
        mTarget = target ?? mTarget;
        mAlpha = Maths.Lerp(mAlpha, target is null ? 0 : cArrowAlpha, Time.Delta * cAlphaLerp);
        mArrow.Material.SetFloat(MaterialProperties.Alpha, mAlpha);
        mArrow.SceneObject.SetActive(mAlpha > Utility.Epsilon);
        if (mAlpha <= Utility.Epsilon)
        {
            RestartSweep();
        }
        else if (mAlpha > 0.4f)
        {
            float sweep = mArrow.Material.TextureOffset.Y + Time.Delta * cArrowUVSpeed;
            mArrow.Material.TextureOffset.Y = sweep > LongestSweep ? 0 : sweep;
        }

        Transform eye = GameManager.Singleton.MainCamera.Transform;
        Vector3 hand = eye.Position + eye.Forward * 0.3f + Vector3.Down * 0.1f;
        mArrow.SetBezierCurve(
            hand, Vector3.Lerp(hand, mTarget, 0.33f) + Vector3.Up, Vector3.Lerp(hand, mTarget, 0.67f) + Vector3.Up, mTarget);
    }
}
