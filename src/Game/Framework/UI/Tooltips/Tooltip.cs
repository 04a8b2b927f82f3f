using ZUVoriv.Resource;

namespace ZUVoriv.UI;

/// <summary>Draws the tooltip of the widget under the pointer. It is enabled only while one is pending or shown.</summary>
public sealed class Tooltip : VTKinetBehaviour
{
    private static Tooltip? mInstance => OneInstance<Tooltip>.Current;

    /// <summary>Seconds between the pointer arriving and the tooltip coming up.</summary>
    public float _Timer = 1;

    public Image m_Background = null!;
    public Label m_Label = null!;

    private UIWidget? mPendingWidget;
    private float mTimer;
    private TooltipInfo? mShown;
    private float mEffectTimer;

    public static void Show(UIWidget? widget, bool show)
    {
        if (mInstance == null || widget == null || string.IsNullOrEmpty(widget._TooltipInfo?._Text.GetLocalizedString()))
        {
            return;
        }

        if (show)
        {
            mInstance.Enabled = true;
            mInstance.mPendingWidget = widget;
            mInstance.mTimer = mInstance._Timer;
        }
        else
        {
            mInstance.Hide();
        }
    }

    protected override void OnCreate()
    {
        if (!OneInstance<Tooltip>.Claim(this))
        {
            return;
        }

        Hide();
        KeepAcrossLevels(SceneObject);
    }

    protected override void OnUpdate()
    {
        if (ResourceManager.IsLoading())
        {
            Hide();
            return;
        }

        mTimer -= Time.Delta;
        if (mPendingWidget != null && mTimer <= 0)
        {
            DisplayTooltip(mPendingWidget);
        }

        if (mShown != null)
        {
            StepEffect(mShown);
        }
    }

    private void Hide()
    {
        mPendingWidget = null;
        mShown = null;
        SetActive(false);
    }

    private void SetActive(bool enable) => Enabled = m_Label.Enabled = m_Background.Enabled = enable;

    private void DisplayTooltip(UIWidget widget)
    {
        if (widget._TooltipInfo is not { _HideTooltip: false } info)
        {
            Hide();
            return;
        }

        mPendingWidget = null;
        mShown = info;
        mEffectTimer = 0;
        SetTooltipInfo(info);
        if (info._Sound?._AudioClip != null)
        {
            info._Sound.Play(false);
        }

        if (info._Offset != Vector2.Zero)
        {
            m_Background.Transform.Position = widget.pPosition + new Vector3(info._Offset, 0) * widget.Transform.Root.LocalScale;
            m_Background.Transform.LocalRotation = Quaternion.Identity;
        }

        SetActive(true);
    }

    private void SetTooltipInfo(TooltipInfo info)
    {
        if (info._Font != null)
        {
            m_Label.Font = info._Font;
        }

        if (info._BackgroundImage != null)
        {
            m_Background.Sprite = info._BackgroundImage;
        }

        m_Label.Text = info._Text.GetLocalizedString();
        m_Label.FontSize = info._FontSize;
        m_Label.Color = info._TextColor;
        m_Background.Color = info._Color;
        m_Background.Transform.LocalScale = Vector3.One;
    }

    private void StepEffect(TooltipInfo info)
    {
        mEffectTimer += Time.Delta;
        float t = info._Duration > 0 ? mEffectTimer / info._Duration : 1;
        if (info._Style != TooltipStyle.SCALE)
        {
            m_Label.Color = info._TextColor with { A = Maths.Lerp(info._InitialAlpha, info._TextColor.A, t) };
            m_Background.Color = info._Color with { A = Maths.Lerp(info._InitialAlpha, info._Color.A, t) };
        }

        if (info._Style != TooltipStyle.FADE)
        {
            m_Background.Transform.LocalScale = new Vector3(Maths.Lerp(info._InitialScale, info._FinalScale, t));
        }
    }
}
