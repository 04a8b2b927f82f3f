namespace ZERezedAD;

/// <summary>The arc from the player's hand to where the food should land. It keeps moving through pauses.</summary>
internal sealed class ThrowGuide
{
    private const float cArrowAlpha = 0.5f;
    private const float cAlphaLerp = 5;
    private const float cArrowUVSpeed = 1.5f;
    private const float cArrowUVScale = 2;
    private const float LongestSweep = 5.5f;

    /// <summary>Metres kept between the arc and the line of sight to the animal's feet.</summary>
    private const float cClearance = 0.15f;

    private readonly ParabolicArrow mArrow = new();
    private float mAlpha;
    private Vector3 mTarget;
    private Vector3? mBelow;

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

    /// <summary>
    /// Without a target it fades away where it last pointed. Given <paramref name="below"/>, the animal's feet, the arc
    /// rises no higher than keeps it under them in the view, so that it points at the ground in front of the animal
    /// without covering it.
    /// </summary>
    public void PointAt(Vector3? target, Vector3? below = null)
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
        (Vector3 near, Vector3 far) = (Vector3.Lerp(hand, mTarget, 0.33f), Vector3.Lerp(hand, mTarget, 0.67f));
        mBelow = target is null ? mBelow : below;
        mArrow.SetBezierCurve(hand, near + Vector3.Up * Lift(eye.Position, near), far + Vector3.Up * Lift(eye.Position, far), mTarget);
    }

    /// <summary>
    /// A metre, or less where that would take the point above the line of sight to the animal's feet. The curve lies
    /// within its four points, so with both lifted points below that line all of it stays below the animal.
    /// </summary>
    private float Lift(Vector3 eye, Vector3 point)
    {
        if (mBelow is not { } feet || Utility.DistanceXZ(eye, feet) < Utility.Epsilon)
        {
            return 1;
        }

        float reach = Utility.DistanceXZ(eye, feet);
        float along = Vector3.Dot((point - eye).WithY(0), (feet - eye).WithY(0)) / reach;
        float sight = eye.Y + (feet.Y - eye.Y) * along / reach;
        return Math.Clamp(sight - point.Y - cClearance, 0, 1);
    }
}
