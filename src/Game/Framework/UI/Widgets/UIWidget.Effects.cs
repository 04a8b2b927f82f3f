/*
 * Gives a widget two separate tracks of feedback. SelectEffect picks the lasting effect from the
 * widget's state and pointer flags, ApplyEffect moves the graphics to it, and EndOverdueEffect,
 * run on each update, drops it when its time is up. The one-time track holds a single effect,
 * which the pointer handlers start and stop.
 */
namespace ZUVoriv.UI;

// One state effect shows for as long as its state lasts; a one-time effect plays its sound and particles once.
public partial class UIWidget
{
    public UIEffects? _ClickEffects;
    public UIEffects? _DisabledEffects;
    public UIEffects? _HoverEffects;
    public UIEffects? _PressEffects;

    private UIEffects? mCurrentEffect;
    private float mCurrentEffectStartTime;
    private UIEffects? mCurrentOneTimeEffect;

    public void ResetEffects() => ApplyEffect(null);

    /// <summary>Leads every graphic from the effect shown so far to this one, or to rest.</summary>
    public void ApplyEffect(UIEffects? effect)
    {
        // Selecting the shown effect again keeps its start time, so repeated calls cannot stretch
        // _MaxDuration.
        if (effect == mCurrentEffect)
        {
            return;
        }

        UIEffects? previous = mCurrentEffect;
        mCurrentEffect = effect;
        mCurrentEffectStartTime = Time.RealNow;
        foreach (GraphicState state in mGraphicsStates)
        {
            if (state.pGraphic != null)
            {
                UIEffects.Transition(state, previous, effect);
            }
        }
    }

    public void PlayOneTimeEffect(UIEffects? effect)
    {
        // The old effect stops first, even when the new one is null.
        StopOneTimeEffectIfPlaying(mCurrentOneTimeEffect);
        effect?.PlayParticle(true);
        effect?.PlaySound(true);
        mCurrentOneTimeEffect = effect;
    }

    public void StopOneTimeEffectIfPlaying(UIEffects? effect)
    {
        // Once a click effect has replaced the press effect, a late request to stop _PressEffects
        // leaves the click playing.
        if (effect != null && effect == mCurrentOneTimeEffect)
        {
            effect.PlayParticle(false);
            effect.PlaySound(false);
            mCurrentOneTimeEffect = null;
        }
    }

    /// <summary>Gives every effect one entry for each of the widget's graphics, to be tuned afterwards.</summary>
    public virtual void FillAllEffectReferences()
    {
        Initialize(pParentUI, pParentWidget);
        FillEffectReferences(_ClickEffects ??= new UIEffects());
        FillEffectReferences(_DisabledEffects ??= new UIEffects());
        FillEffectReferences(_HoverEffects ??= new UIEffects());
        FillEffectReferences(_PressEffects ??= new UIEffects());
    }

    public void FillEffectReferences(UIEffects effects)
    {
        effects._PositionEffect.Fill(mGraphicsStates);
        effects._ScaleEffect.Fill(mGraphicsStates);
        effects._ColorEffect.Fill(mGraphicsStates);
        effects._SpriteEffect.Fill(mGraphicsStates);
    }

    /// <summary>
    /// A missing effect does not fall through: pressed with no _PressEffects means rest, even while
    /// hovering.
    /// </summary>
    protected virtual void SelectEffect() => ApplyEffect(
        pStateInHierarchy == WidgetState.DISABLED ? _DisabledEffects
        : mIsPressed ? _PressEffects
        : mIsHovering ? _HoverEffects
        : null);

    private void EndOverdueEffect()
    {
        // Zero or less sets no limit. After the reset, the next SelectEffect starts the same
        // effect afresh if the state still calls for it.
        if (mCurrentEffect is { _MaxDuration: > 0 } && Time.RealNow - mCurrentEffectStartTime > mCurrentEffect._MaxDuration)
        {
            ResetEffects();
        }
    }
}
