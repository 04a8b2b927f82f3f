namespace ZUVoriv.UI;

/// <summary>Makes its object pulse between its own scale and a target scale.</summary>
public sealed class LerpScale : Component
{
    /// <summary>The scale at the other end of the pulse.</summary>
    public Vector3 m_TargetScale = Vector3.One;

    /// <summary>Seconds from one scale to the other.</summary>
    public float m_Duration = 1;

    /// <summary>The pulse starts by itself as the object starts.</summary>
    public bool m_PlayOnAwake;

    private Vector3? mOriginalScale;
    private Pulse mPulse;
    private bool mAllowEffect;

    /// <summary>Stops the pulsing for good and restores the scale.</summary>
    public void ResetEffect()
    {
        mAllowEffect = false;
        mPulse = default;
        Transform.LocalScale = mOriginalScale ?? Transform.LocalScale;
    }

    protected override void OnStart()
    {
        mOriginalScale = Transform.LocalScale;
        mAllowEffect = m_PlayOnAwake;
    }

    protected override void OnUpdate()
    {
        if (mAllowEffect && mOriginalScale is { } original)
        {
            Transform.LocalScale = Vector3.Lerp(original, m_TargetScale, mPulse.Advance(m_Duration));
        }
    }
}
