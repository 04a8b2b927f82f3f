/*
 * Fades a phone model in and out and moves it along a sweep while it can be seen. StartAnimation
 * and StopAnimation only set the direction of the fade; OnUpdate carries it out and keeps the
 * sweep going until alpha is back at 0.
 */
namespace ZERezedAD;

/// <summary>A phone that sweeps from side to side in front of the camera, showing how to scan for a floor.</summary>
public sealed class UIARScanInstruction : Component
{
    private const float cFadeInDuration = 0.3f;
    private const float cPhoneXRange = 0.052f;
    private const float cPhoneMinZ = 0.27f;
    private const float cPhoneMaxZ = 0.3f;
    private const float cPhoneRotRange = 15;
    private const float cDotMinU = -0.45f;
    private const float cDotMaxU = 0.15f;
    /// <summary>
    /// Caps two amounts per update: the change in alpha and the seconds added to the sweep's clock.
    /// </summary>
    private const float LongestStep = 0.05f;

    public Transform PhoneRoot = null!;

    /// <summary>Its texture slides in step with the phone.</summary>
    public MeshRenderer Dot = null!;
    public CanvasGroup Text = null!;

    /// <summary>
    /// Each part's alpha at creation is its full level: a part at 0.5 is drawn at 0.2 when the fade
    /// stands at 0.4.
    /// </summary>
    private (Material Material, float Alpha)[] mMaterials = [];
    private float mAlpha;
    private float mAnimationTime;
    private float mPhoneDefaultY;
    private Vector3 mPhoneDefaultRot;

    public bool IsPlaying { get; private set; }

    public void StartAnimation() => IsPlaying = true;

    public void StopAnimation() => IsPlaying = false;

    protected override void OnCreate()
    {
        mMaterials =
            [.. GetComponentsInChildren<MeshRenderer>()
                .Select(part => (part.Material, part.Material.GetFloat(MaterialProperties.Alpha)))];
        (mPhoneDefaultY, mPhoneDefaultRot) = (PhoneRoot.LocalPosition.Y, PhoneRoot.LocalEulerAngles);
        ApplyAlpha();
    }

    protected override void OnUpdate()
    {
        if (IsPlaying || mAlpha > 0)
        {
            // The cap means that a full fade takes at least 20 updates, however long each one is.
            mAlpha = Maths.MoveTowards(mAlpha, IsPlaying ? 1 : 0, MathF.Min(GameClock.Delta / cFadeInDuration, LongestStep));
            ApplyAlpha();
            UpdateAnimation();
        }
    }

    private void ApplyAlpha()
    {
        Text.Alpha = mAlpha;
        foreach ((Material material, float alpha) in mMaterials)
        {
            material.SetFloat(MaterialProperties.Alpha, mAlpha * alpha);
        }
    }

    /// <summary>One step of the sweep; the clock only runs while the instruction is showing or fading.</summary>
    public void UpdateAnimation()
    {
        mAnimationTime += MathF.Min(GameClock.Delta, LongestStep);
        float sweep = MathF.Sin(mAnimationTime);
        // The cosine runs at twice the sweep's rate, so the phone is nearest, at 0.27, in the
        // middle and farthest, at 0.3, at both ends.
        float depth = Maths.Lerp(cPhoneMaxZ, cPhoneMinZ, MathF.Cos(2 * mAnimationTime) * 0.5f + 0.5f);
        PhoneRoot.LocalPosition = new Vector3(sweep * cPhoneXRange, mPhoneDefaultY, depth);
        PhoneRoot.LocalEulerAngles = mPhoneDefaultRot.WithY(sweep * -cPhoneRotRange);
        // The sweep of -1 to 1 is mapped to 0 to 1, so the offset runs from 0.15 at one end
        // through -0.15 to -0.45 at the other.
        Dot.Material.TextureOffset.X = Maths.Lerp(cDotMaxU, cDotMinU, sweep * 0.5f + 0.5f);
    }
}
