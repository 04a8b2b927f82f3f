/*
 * Shows one shared tooltip after a delay and animates its appearance. Show stores the widget and
 * enables the component, whose OnUpdate counts the delay down and then calls DisplayTooltip. That
 * copies the widget's settings, dresses the label and background, plays the sound and starts the
 * positioning routine. Later updates advance the fade and the scaling until the duration is
 * reached. Hiding disables the component, which also stops the updates and with them a pending
 * countdown.
 */
using System.Collections;

using ZUVoriv.Resource;

namespace ZUVoriv.UI;

/// <summary>Draws the tooltip of the widget under the pointer. It is enabled only while one is pending or shown.</summary>
public sealed class Tooltip : VTKinetBehaviour
{
    private static Tooltip? mInstance => OneInstance<Tooltip>.Current;

    /// <summary>Seconds between the pointer arriving and the tooltip coming up.</summary>
    public float _Timer = 1;

    /// <summary>Its rectangle is the tooltip's, which moves and grows.</summary>
    public Image mBackground = null!;

    public Label mLabel = null!;

    /// <summary>
    /// Set as soon as a tooltip is pending, while mTooltipInfo follows in SetValues. During the
    /// delay the two may therefore belong to different widgets.
    /// </summary>
    private UIWidget? mWidget;
    /// <summary>
    /// Seconds left of the delay, counting down; mEffectTimer counts up from 0 to the tooltip's
    /// _Duration.
    /// </summary>
    private float mTimer;
    private TooltipInfo? mTooltipInfo;
    private bool mDisplay;
    private float mEffectTimer;

    private RectTransform? mTooltipRect => mBackground == null ? null : mBackground.RectTransform;

    public static void Show(UIWidget? widget, bool show)
    {
        // Text is looked up in its localized form, so a widget without settings or with an empty
        // translation is ignored, as is a call made while no tooltip exists.
        if (mInstance == null || widget == null || string.IsNullOrEmpty(widget._TooltipInfo?._Text.GetLocalizedString()))
        {
            return;
        }

        if (show)
        {
            // Enables the component alone, so that OnUpdate runs. The label and background stay as
            // they are until the delay is over.
            mInstance.Enabled = true;
            mInstance.mWidget = widget;
            mInstance.mTimer = mInstance._Timer;
        }
        else
        {
            mInstance.DisplayTooltip(widget, false);
        }
    }

    /// <summary>Takes the widget's settings and shows or hides the tooltip at once.</summary>
    public void DisplayTooltip(UIWidget widget, bool show)
    {
        SetValues(widget);
        mDisplay = show && mTooltipInfo is { _HideTooltip: false };
        if (mDisplay && mTooltipInfo != null)
        {
            SetTooltipInfo();
            if (mTooltipInfo._Sound?._AudioClip != null)
            {
                mTooltipInfo._Sound.Play(false);
            }

            // A zero offset skips the routine, and the tooltip keeps the place it has.
            if (mTooltipInfo._Offset != Vector2.Zero)
            {
                PositionTooltip();
            }
        }

        SetActive(mDisplay);
    }

    public void SetValues(UIWidget widget)
    {
        mWidget = widget;
        mTooltipInfo = widget._TooltipInfo;
    }

    /// <summary>Dresses the label and background and sets them where the appearance effect starts.</summary>
    public void SetTooltipInfo()
    {
        if (mTooltipInfo is not { } info)
        {
            return;
        }

        mEffectTimer = 0;
        if (info._Font != null)
        {
            mLabel.Font = info._Font;
        }

        mLabel.Text = info._Text.GetLocalizedString();
        mLabel.FontSize = info._FontSize;
        if (info._BackgroundImage != null)
        {
            mBackground.Sprite = info._BackgroundImage;
        }

        // Both fading styles start fully transparent and get their first visible alpha from
        // DoAlphaFadeInEffect. SCALE uses its colours unchanged from the start.
        bool fades = info._Style != TooltipStyle.SCALE;
        mBackground.Color = fades ? info._Color with { A = 0 } : info._Color;
        mLabel.Color = fades ? info._TextColor with { A = 0 } : info._TextColor;
        if (info._Style != TooltipStyle.FADE)
        {
            mBackground.Transform.LocalScale = new Vector3(info._InitialScale);
        }
    }

    /// <summary>Moves the tooltip by its offset from the widget once the frame's layout is done.</summary>
    public void PositionTooltip()
    {
        if (mInstance != null && mTooltipRect != null)
        {
            StartRoutine(SetTransform());
        }
    }

    /// <summary>
    /// Switches the updates together with the graphics, so a hidden tooltip costs no update until
    /// Show enables it again.
    /// </summary>
    public void SetActive(bool enable) => Enabled = mLabel.Enabled = mBackground.Enabled = enable;

    public void DoAlphaFadeInEffect()
    {
        if (mTooltipInfo is { } info)
        {
            // With an initial alpha of 0.1, a target of 1 and half of the duration gone, the alpha
            // is 0.55. Text and background share the start but end at the alpha of their own
            // colour.
            float t = Progress(info);
            mLabel.Color = info._TextColor with { A = Maths.Lerp(info._InitialAlpha, info._TextColor.A, t) };
            mBackground.Color = info._Color with { A = Maths.Lerp(info._InitialAlpha, info._Color.A, t) };
        }
    }

    public void DoScaleEffect()
    {
        if (mTooltipInfo is { } info)
        {
            float scale = info._Duration > 0
                ? Maths.Lerp(info._InitialScale, info._FinalScale, Progress(info))
                : info._FinalScale;
            mBackground.Transform.LocalScale = new Vector3(scale);
        }
    }

    /// <summary>
    /// Places the tooltip by the widget's position on the screen rather than its local one, since the tooltip
    /// lives under a screen of its own.
    /// </summary>
    public IEnumerator SetTransform()
    {
        yield return Wait.EndOfFrame;
        // Checked after the wait, because the widget or the background may have been destroyed in
        // the meantime.
        if (mWidget == null || mTooltipInfo == null || mTooltipRect == null)
        {
            yield break;
        }

        Transform tip = mTooltipRect;
        tip.LocalScale = Vector3.One;
        // The offset is scaled with the root of the widget's hierarchy: an offset of (10, 20)
        // under a root scaled to 0.5 moves the tooltip by (5, 10).
        tip.Position = mWidget.pPosition + new Vector3(mTooltipInfo._Offset, 0) * mWidget.Transform.Root.LocalScale;
        tip.LocalRotation = Quaternion.Identity;
    }

    protected override void OnCreate()
    {
        // A second tooltip is refused here and gets neither hidden nor kept across levels.
        if (!OneInstance<Tooltip>.Claim(this))
        {
            return;
        }

        SetActive(false);
        KeepAcrossLevels(SceneObject);
    }

    protected override void OnUpdate()
    {
        if (mTimer > 0)
        {
            mTimer -= Time.Delta;
            if (mTimer <= 0 && mWidget != null)
            {
                DisplayTooltip(mWidget, true);
            }
        }

        // Loading takes down a visible tooltip and drops a pending one, since the component is
        // disabled as well.
        if (ResourceManager.IsLoading())
        {
            mDisplay = false;
            SetActive(false);
            return;
        }

        if (mDisplay && mTooltipInfo is { } info && mEffectTimer < info._Duration)
        {
            // Capped so that the last step lands exactly on the final values: 0.49 plus 0.02
            // becomes 0.5 for a duration of 0.5. The condition above then ends the effect.
            mEffectTimer = MathF.Min(info._Duration, mEffectTimer + Time.Delta);
            if (info._Style != TooltipStyle.SCALE)
            {
                DoAlphaFadeInEffect();
            }

            if (info._Style != TooltipStyle.FADE)
            {
                DoScaleEffect();
            }
        }
    }

    /// <summary>
    /// The share of the duration that has passed, such as 0.5 after 0.25 of 0.5 seconds. A duration
    /// of zero counts as finished, which avoids dividing by it.
    /// </summary>
    private float Progress(TooltipInfo info) =>
        info._Duration > 0 ? Math.Clamp(mEffectTimer / info._Duration, 0, 1) : 1;
}
