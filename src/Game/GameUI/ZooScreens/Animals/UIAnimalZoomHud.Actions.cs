/*
 * Carries out what the buttons of the animal close-up do. A click reaches OnClick, which asks
 * ActionOf for the matching action and runs it on mAnimal. Actions that open the card, fun facts,
 * release or storage hide the close-up, and UnHide brings it back afterwards, but only while zoom
 * mode still runs. Storing, AR mode and moving leave the close-up through ExitZoomView, which
 * keeps mAnimal set, so they can go on using it.
 */
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

// The close-up's buttons.
public partial class UIAnimalZoomHud
{
    private string m_ReleaseTutorialSlot = "Releasing Animals";
    private UIZooObjectSell m_UIZooObjectSell = null!;

    /// <summary>Is told to pick the animal up.</summary>
    private SceneObject? m_MessageObject;

    private UIButton m_BtnARPhotoMode = null!;
    private UIButton m_BtnCollect = null!;
    private UIButton m_BtnFFC = null!;
    private UIButton m_BtnExitZoom = null!;
    private UIButton m_BtnPosition = null!;
    private UIButton m_BtnSell = null!;
    private UIButton m_BtnStore = null!;
    private UIWidget m_BtnEditName = null!;

    /// <summary>Opens the animal's full card over the close-up.</summary>
    private UIWidget m_BtnAIC = null!;

    /// <summary>
    /// Handed over by the rename dialog when it opens, so that OnNameSaved can pass it the result
    /// of the save.
    /// </summary>
    private UINameSelection? mNameSelectionUI;
    /// <summary>
    /// True from the card's opening until OnCardClosed; SetCameraOnAttack reads it so as not to
    /// bring the close-up back over an open card.
    /// </summary>
    private bool mShouldAicOpen;

    public VirtualCurrency GetRenameCost() => ZooConfig.pInstance._AnimalRenameCost;

    public void ToggleAIC()
    {
        if (UIAnimalInfoCard.pInstance == null)
        {
            return;
        }

        if (mShouldAicOpen)
        {
            // The flag is not cleared here: OnCardClosed does that and restores the close-up.
            UIAnimalInfoCard.pInstance.CloseUI();
            return;
        }

        UIAnimalInfoCard.pInstance.Show(mAnimal!, OnCardClosed);
        // Read back from the card, so the close-up stays up if the card did not show.
        mShouldAicOpen = UIAnimalInfoCard.pInstance.pVisible;
        if (mShouldAicOpen)
        {
            Hide();
        }
    }

    /// <summary>
    /// Called by name from the dialog that OfferStorage opens. The close-up ends even if CanStore
    /// then refuses the animal.
    /// </summary>
    public void OnStoreConfirmation()
    {
        ExitZoomView();
        if (m_ZooGridManager.CanStore(mAnimal!))
        {
            mAnimal!.MoveToStorage();
        }
    }

    public void OnStoreCancellation() => UnHide();

    public void OnARPortraitAccept()
    {
        m_CameraController.ResetCameraPosition();
        ExitZoomView();
        ARModeHandler.LoadARMode(mAnimal);
    }

    /// <summary>
    /// Listens to both closing and unselecting; whichever comes first removes both subscriptions
    /// and the store interceptor, so a later move starts with none left over.
    /// </summary>
    protected virtual void OnTransformToolClose(IZooObject zooObject)
    {
        zooObject.OnTransformToolClose -= OnTransformToolClose;
        zooObject.OnUnselected -= OnTransformToolClose;
        (zooObject as ZooObject)?.pStoreInterceptor = null;
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (mAnimal != null)
        {
            ActionOf(widget)?.Invoke();
        }
    }

    /// <summary>
    /// Checked at each change of visibility, so the three buttons become usable at the next change
    /// after the FTUE ends.
    /// </summary>
    protected override void OnVisibleChanged(bool newVisible)
    {
        base.OnVisibleChanged(newVisible);
        foreach (UIButton button in new[] { m_BtnSell, m_BtnStore, m_BtnARPhotoMode })
        {
            button.SetUsable(!Quest.FTUEController.pIsUnderFTUE);
        }
    }

    /// <summary>
    /// Relies on OnClick having checked mAnimal. A widget that is not listed gives null, and the
    /// click then does nothing more.
    /// </summary>
    private Action? ActionOf(UIWidget widget) =>
        widget == m_BtnCollect ? mAnimal!.CollectGeneratedCoin
        : widget == m_BtnARPhotoMode ? () => ARModeHandler.RequirePortrait(OnARPortraitAccept)
        : widget == m_BtnFFC ? ShowFunFacts
        : widget == m_BtnExitZoom ? ExitZoomView
        : widget == m_BtnSell ? OfferRelease
        : widget == m_BtnStore ? OfferStorage
        : widget == m_BtnPosition ? StartMoving
        : widget == m_BtnAIC ? ToggleAIC
        : widget == m_TxtName || widget == m_BtnEditName ? Rename
        : null;

    private void OnCardClosed()
    {
        mShouldAicOpen = false;
        if (pIsZoomModeStarted && mAnimal != null)
        {
            // Fills in name, level and coin state again before the close-up reappears.
            ShowAnimal(mAnimal);
            UnHide();
        }
    }

    private void ShowFunFacts()
    {
        Hide();
        FunFactCardManager.Show(mAnimal!.pItemID ?? "", UnHide);
    }

    private void OfferRelease()
    {
        Hide();
        // OnAnimalGone ends the close-up through ZoomOut, while the last callback just shows it
        // again.
        UITutorialWindow.ShowTutorial(
            m_ReleaseTutorialSlot, () => m_UIZooObjectSell.Show(mAnimal!, true, OnAnimalGone, OnAnimalGone, _ => UnHide()),
            true);
    }

    private void OfferStorage()
    {
        Hide();
        string question = string.Format(ZooConfig.GetTextByID("StoreAnimal"), mAnimal!.pName);
        ZooDialogs.Ask(this, question, null, nameof(OnStoreConfirmation), nameof(OnStoreCancellation));
    }

    private void Rename() => UINameSelection.Show(
        "", mAnimal!.pName, "", "", false, false, GetRenameCost(), dialog => mNameSelectionUI = dialog, OnNameAccepted, UnHide);

    private void OnNameAccepted(string name)
    {
        mAnimal!.pItemInstance?.SetAttributeAndSave(ItemKeys.Name, name, OnNameSaved);
        // Shown at once, without waiting for OnNameSaved.
        m_TxtName.pText = mAnimal.pName = name;
    }

    private void OnNameSaved(string serviceType, ServiceEventType type, object? response, object? userData)
    {
        if (mNameSelectionUI != null)
        {
            mNameSelectionUI.OnNameValidationCompleted(type);
        }
    }

    /// <summary>
    /// The HUD comes back first, since picking the animal up puts it away again for as long as the tool shows.
    /// </summary>
    private void StartMoving()
    {
        ExitZoomView();
        // With no object to tell, the button only leaves the close-up.
        if (m_MessageObject != null)
        {
            m_MessageObject.SendMessage("PickUpObject", mAnimal);
            mAnimal!.OnTransformToolClose += OnTransformToolClose;
            mAnimal.OnUnselected += OnTransformToolClose;
            mAnimal.pStoreInterceptor = StoreObjectFromTransformTool;
        }
    }

    private void StoreObjectFromTransformTool(ZooObject animal)
    {
        animal.pStoreInterceptor = null;
        animal.ShowTransformTool(false);
        m_UIZooObjectSell.Show(animal, false, OnAnimalGone, OnAnimalGone, _ =>
        {
            // Cancelling restores the interceptor and the tool, so the next attempt to store comes
            // through here again.
            animal.pStoreInterceptor = StoreObjectFromTransformTool;
            animal.ShowTransformTool(true);
        });
    }
}
