/*
 * Listens to the interfaces that hold the step's awaited widgets, and reports the step complete
 * when a click lands on one of them. Setup fills both lists, and finishing uses the interface list
 * to take the subscriptions back.
 */
using ZUVoriv.UI;

/// <summary>Ends its step when one of the named widgets is clicked.</summary>
public sealed class TutorialStepHandlerUiClick(TutorialStep step) : TutorialStepHandler(step)
{
    /// <summary>
    /// Holds one entry per subscription: an interface with two awaited widgets stands here twice
    /// and is unsubscribed twice.
    /// </summary>
    private readonly List<UI> mClickableUI = [];
    private readonly List<UIWidget> mClickableWidgets = [];

    public override void SetupTutorialStep()
    {
        base.SetupTutorialStep();
        foreach (ClickableUiProperties awaited in pDetails._WaitForClickableUi)
        {
            if (ResolveInterface(awaited._WaitForClickableUi) is { } ui
                && FindWidget(ui, awaited._WaitForClickableUiItem) is { } widget)
            {
                ui.pEventReceiver.OnClick += OnClick;
                mClickableUI.Add(ui);
                mClickableWidgets.Add(widget);
            }
        }
    }

    public override void FinishTutorialStep()
    {
        base.FinishTutorialStep();
        mClickableUI.ForEach(ui => ui.pEventReceiver.OnClick -= OnClick);
    }

    private void OnClick(UIWidget inClickedItem, PointerEvent? eventData)
    {
        if (mClickableWidgets.Contains(inClickedItem))
        {
            ReportComplete();
        }
    }
}
