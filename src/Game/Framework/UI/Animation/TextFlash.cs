namespace ZUVoriv.UI;

/// <summary>Makes a text blink or pulse between its own colour and scale and a target.</summary>
public sealed class TextFlash : Component
{
    public Color m_TargetColor = Color.White;

    /// <summary>The scale at the other end of the flash.</summary>
    public Vector3 m_TargetScale = Vector3.One;

    /// <summary>Seconds from one look to the other.</summary>
    public float m_FlashSpeed = 0.5f;

    /// <summary>Take the target look and keep it.</summary>
    public bool m_DisableBlink;

    /// <summary>Blend between the looks rather than jump.</summary>
    public bool m_LerpEffects;

    private Label? mText;
    private Color mOriginalColor;
    private Vector3 mOriginalScale;
    private Pulse mPulse;

    /// <summary>Restores the text and starts the cycle again; disable the component to keep it restored.</summary>
    public void ResetEffects()
    {
        mPulse = default;
        ApplyEffects(0);
    }

    protected override void OnStart()
    {
        mText = GetComponent<Label>();
        if (mText == null && TryGetComponent(out UIWidget? widget))
        {
            mText = widget._Text;
        }

        if (mText != null)
        {
            mOriginalColor = mText.Color;
            mOriginalScale = mText.Transform.LocalScale;
        }
    }

    protected override void OnUpdate()
    {
        float blend = mPulse.Advance(m_FlashSpeed);
        ApplyEffects(m_DisableBlink ? 1 : m_LerpEffects ? blend : mPulse.IsAtTarget ? 1 : 0);
    }

    private void ApplyEffects(float blend)
    {
        if (mText != null)
        {
            mText.Color = Color.Lerp(mOriginalColor, m_TargetColor, blend);
            mText.Transform.LocalScale = Vector3.Lerp(mOriginalScale, m_TargetScale, blend);
        }
    }
}
