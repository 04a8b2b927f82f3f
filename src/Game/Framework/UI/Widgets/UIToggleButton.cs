/*
 * Adds a checked state to a button and, for grouped buttons, keeps the choice exclusive through
 * the screen they are registered with. Clicks, code and the public start value all go through
 * pChecked, which updates the checkmark, the effect and the group before it raises the event.
 */
namespace ZUVoriv.UI;

/// <summary>A check box or, in a group, a radio button.</summary>
public class UIToggleButton : UIButton
{
    public bool _Checked;

    /// <summary>Checking this button unchecks the others that have its group name on the same screen.</summary>
    public bool _Grouped;

    /// <summary>
    /// Used both to register and to unregister, so it must not change in between.
    /// </summary>
    public string _GroupName = "";

    /// <summary>Its object is active exactly while the button is checked.</summary>
    public Image? _Checkmark;

    public UIEffects? _CheckedEffects;
    public UIEffects? _CheckedDisabledEffects;

    private bool mChecked;

    public bool pChecked
    {
        get => mChecked;
        set
        {
            // Written even when nothing changes, to keep the public field in step with the real
            // state.
            _Checked = value;
            if (value == mChecked)
            {
                return;
            }

            // Has to come before the calls below, which read it. A handler that sets the same
            // value again returns early.
            mChecked = value;
            UpdateCheckmark();
            SelectEffect();
            if (_Grouped && mChecked && pParentUI != null)
            {
                pParentUI.UncheckOtherToggleButtonsInGroup(_GroupName, this);
            }

            pEventTarget?.TriggerOnCheckedChanged(this, mChecked);
        }
    }

    public override void Initialize(UI? parentUI, UIWidget? parentWidget)
    {
        // Read before the base call, which may replace the parent screen.
        UI? previousUI = pParentUI;
        base.Initialize(parentUI, parentWidget);
        UpdateCheckmark();
        if (_Grouped && previousUI != null)
        {
            // Leaving comes before joining: with the same screen, the reverse order would remove
            // the new registration.
            previousUI.UnregisterToggleButtonInGroup(_GroupName, this);
        }

        if (_Grouped && parentUI != null)
        {
            parentUI.RegisterToggleButtonInGroup(_GroupName, this);
        }
    }

    public override void FillAllEffectReferences()
    {
        base.FillAllEffectReferences();
        FillEffectReferences(_CheckedEffects ??= new UIEffects());
        FillEffectReferences(_CheckedDisabledEffects ??= new UIEffects());
    }

    public override void OnPointerClick(PointerEvent eventData)
    {
        if (AcceptsClick(eventData))
        {
            // A click on a grouped button can only check it. If it is checked already, the value
            // stays true and no change event follows.
            pChecked = _Grouped || !pChecked;
        }

        base.OnPointerClick(eventData);
    }

    protected override void SetParamsFromPublicVariables()
    {
        base.SetParamsFromPublicVariables();
        pChecked = _Checked;
    }

    protected override void SelectEffect()
    {
        if (mChecked)
        {
            // Uses the state in the hierarchy, so a disabled parent also selects the disabled
            // look.
            ApplyEffect(pStateInHierarchy == WidgetState.DISABLED ? _CheckedDisabledEffects : _CheckedEffects);
        }
        else
        {
            base.SelectEffect();
        }
    }

    private void UpdateCheckmark()
    {
        if (_Checkmark != null)
        {
            _Checkmark.SceneObject.SetActive(mChecked);
        }
    }
}
