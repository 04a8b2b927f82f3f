/*
 * Keeps the pressed, hovering and under-pointer flags in step with the toolkit's events. A handler
 * updates its flag, starts or stops the one-time effect, calls SelectEffect to redraw from the
 * flags, and then tells pEventTarget. OnUpdate also reads the flags to repeat presses, and
 * OnDisable to withdraw the widget from UIManager.
 */
namespace ZUVoriv.UI;

// Turns the toolkit's pointer events into the events of the widget's screen.
public partial class UIWidget : IClickTarget, IPressTarget, IHoverTarget
{
    private bool mIsHovering;
    private bool mIsPressed;
    private bool mIsDragging;
    private bool mIsUnderPointer;

    public static bool IsPointerValid(PointerEvent eventData) => eventData.Button == PointerButton.Primary;

    /// <summary>A widget that is being dragged reports no clicks.</summary>
    public void SetDragging(bool isDragging) => mIsDragging = isDragging;

    public virtual void OnPointerClick(PointerEvent eventData)
    {
        if (AcceptsClick(eventData))
        {
            PlayOneTimeEffect(_ClickEffects);
            pEventTarget?.TriggerOnClick(this, eventData);
        }
    }

    public virtual void OnPointerDown(PointerEvent eventData)
    {
        if (IsPointerValid(eventData) && pInteractableInHierarchy)
        {
            Tooltip.Show(this, false);
            // Must precede SelectEffect, which reads it.
            mIsPressed = true;
            PlayOneTimeEffect(_PressEffects);
            SelectEffect();
            pEventTarget?.TriggerOnPress(this, true, eventData);
        }
    }

    public virtual void OnPointerUp(PointerEvent eventData)
    {
        if (!IsPointerValid(eventData))
        {
            return;
        }

        // Cleared even if the widget stopped being interactable during the press; otherwise it
        // would keep its pressed look and go back to repeating presses once interactable again.
        // Only the report to the screen depends on interactability.
        mIsPressed = false;
        StopOneTimeEffectIfPlaying(_PressEffects);
        SelectEffect();
        if (pInteractableInHierarchy)
        {
            pEventTarget?.TriggerOnPress(this, false, eventData);
        }
    }

    public virtual void OnPointerEnter(PointerEvent eventData)
    {
        if (pInteractableInHierarchy)
        {
            Tooltip.Show(this, true);
            mIsHovering = true;
            PlayOneTimeEffect(_HoverEffects);
            SelectEffect();
            pEventTarget?.TriggerOnHover(this, true, eventData);
        }

        // Outside the check above, so a disabled widget still counts as the item under the
        // pointer.
        ReportUnderPointer(eventData, true);
    }

    public virtual void OnPointerExit(PointerEvent eventData)
    {
        Tooltip.Show(this, false);
        // Cleared whatever the state, since a widget may be disabled while the pointer is over it.
        mIsHovering = false;
        StopOneTimeEffectIfPlaying(_HoverEffects);
        SelectEffect();
        if (pInteractableInHierarchy)
        {
            pEventTarget?.TriggerOnHover(this, false, eventData);
        }

        ReportUnderPointer(eventData, false);
    }

    protected bool AcceptsClick(PointerEvent eventData) => IsPointerValid(eventData) && pInteractableInHierarchy && !mIsDragging;

    private void ReportUnderPointer(PointerEvent eventData, bool isUnder)
    {
        // Remembered so that OnDisable knows whether UIManager has to forget this widget.
        mIsUnderPointer = isUnder;
        if (UIManager.pInstance != null)
        {
            UIManager.pInstance.SetGlobalMouseOverItem(eventData.PointerId, isUnder ? this : null);
        }
    }
}
