using WQZoo.Quest;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>The screen about one object of the zoo, from which it is renamed, moved, sold or stored.</summary>
public abstract partial class UIInfoCard : UI
{
    protected UIButton? m_BtnPosition;
    protected UIButton? m_BtnSell;
    protected UIButton? m_BtnStore;
    protected UIWidget? m_BtnEditName;
    protected UIWidget m_TxtName = null!;
    protected UIWidget? m_TxtLevel;
    protected UIWidget? m_IcoPreview;
    protected UIZooObjectSell? m_UIZooObjectSell;

    /// <summary>Is told to pick the object up. This and the next two are looked for in the level when left unset.</summary>
    protected SceneObject? m_MessageObject;
    protected UIZooObjectTransformTool? m_ZooObjectTransformTool;
    protected ZooGridManager? m_ZooGridManager;

    protected IZooObject? mZooObject;
    protected Action? OnClose;

    private UINameSelection? mNameSelectionUI;

    /// <summary>What the card lists has changed, so its storage building has to count again.</summary>
    public event Action? OnUpdated;

    public ZooObject? pZooObject => mZooObject as ZooObject;

    public virtual void Show(IZooObject zooObject, Action? exitCallback)
    {
        OnClose?.Invoke();
        OnClose = exitCallback;
        mZooObject = zooObject;
        RefreshUI();
        m_IcoPreview.ShowPictureOf(zooObject.pCatalogItem);
        UnHide();
    }

    public virtual void RefreshUI()
    {
        ShowName();
        ItemState? state = mZooObject?.pItemState;
        m_TxtLevel.SetTextIfPresent(
            state == null ? "" : string.IsNullOrEmpty(state.DisplayName) ? state.Name : state.DisplayName);
        m_BtnSell.SetUsable(!FTUEController.pIsUnderFTUE);
        m_BtnStore.SetUsable(!FTUEController.pIsUnderFTUE);
    }

    /// <summary>A card only shades the zoo, so that the player still sees what it is about.</summary>
    public override void SetExclusive() => SetExclusive(Color.Black.WithAlpha(0.2f));

    public virtual void Hide() => this.SetOpen(false);

    public virtual void UnHide() => this.SetOpen(true);

    public virtual void OnExit()
    {
        Hide();
        OnClose?.Invoke();
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        if (m_ZooObjectTransformTool == null)
        {
            m_ZooObjectTransformTool = SceneObject.FindComponent<UIZooObjectTransformTool>();
        }

        if (m_ZooGridManager == null)
        {
            m_ZooGridManager = SceneObject.FindComponent<ZooGridManager>();
        }

        if (m_MessageObject == null && m_ZooGridManager != null)
        {
            m_MessageObject = m_ZooGridManager.SceneObject;
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_TxtName || widget == m_BtnEditName)
        {
            UINameSelection.Show(
                "", m_TxtName.pText, "", "", false, false, GetRenameCost(), OnNameSelectionLoaded, OnNameAccepted, null);
        }
        else if (widget == _BackButton && ObjectClickable.pMouseOverObject == null)
        {
            Leave();
        }
        else if (widget == m_BtnPosition)
        {
            StartMoving();
        }
        else if (widget == m_BtnSell)
        {
            Sell();
        }
        else if (widget == m_BtnStore)
        {
            Store();
        }
    }

    protected virtual VirtualCurrency GetRenameCost() => new(Currency.Type.ZC, 0);

    protected virtual void OnNameAccepted(string name)
    {
        mZooObject?.pItemInstance?.SetAttributeAndSave(ItemKeys.Name, name, OnNameSaved);
        m_TxtName.pText = name;
        if (pZooObject != null)
        {
            pZooObject.pName = name;
        }
    }

    protected virtual void Sell() => OpenSellDialog(sell: true);

    protected virtual void Store() => OpenSellDialog(sell: false);

    protected virtual void OnTransformToolSelected()
    {
    }

    /// <summary>
    /// The card comes back for the object, which takes no taps while it is open. Closing the card gives them back, even
    /// when it was opened with no exit of its own, as from a fun-fact card or a habitat's list: else the object would
    /// answer no tap again.
    /// </summary>
    protected virtual void OnTransformToolClose(IZooObject zooObject)
    {
        StopMoving(zooObject);
        if (zooObject.pObjectClickable is { } clickable)
        {
            clickable._Active = false;
            Action? opener = OnClose;
            OnClose = () =>
            {
                opener?.Invoke();
                if (IsAlive(clickable))
                {
                    clickable._Active = true;
                }
            };
        }

        UnHide();
    }

    /// <summary>Closes the card for good: its next opening has no exit to catch up on.</summary>
    protected void Leave()
    {
        OnExit();
        OnClose = null;
    }

    protected void ShowName() => m_TxtName.pText = mZooObject?.pItemInstance?.GetGivenName() ?? "";

    /// <summary>When there is no room, the storage building offers its upgrade.</summary>
    protected bool HasRoomInStorage() =>
        pZooObject != null && (m_ZooGridManager == null || m_ZooGridManager.CanStore(pZooObject));

    protected void RaiseUpdate() => OnUpdated?.Invoke();

    private void OnNameSelectionLoaded(UINameSelection dialog) => mNameSelectionUI = dialog;

    /// <summary>A chooser that charges nothing has closed already, and cannot report a failure itself.</summary>
    private void OnNameSaved(string serviceType, ServiceEventType type, object? response, object? userData)
    {
        if (mNameSelectionUI != null)
        {
            mNameSelectionUI.OnNameValidationCompleted(type);
        }
        else if (type == ServiceEventType.ERROR)
        {
            ZooDialogs.TellFailure("RenameFailed");
        }
    }

    private void OpenSellDialog(bool sell)
    {
        if (m_UIZooObjectSell != null && mZooObject != null)
        {
            Hide();
            m_UIZooObjectSell.Show(mZooObject, sell, OnObjectGone, OnObjectGone, OnStoreSellCancel);
        }
    }

    private void OnStoreSellCancel(ZooObject? zooObject) => UnHide();

    private void OnObjectGone(ZooObject? zooObject)
    {
        Leave();
        if (UIAnimalZoomHud.pIsZooming && UIAnimalZoomHud.pInstance != null)
        {
            UIAnimalZoomHud.pInstance.ExitZoomView();
        }
    }

    private void StartMoving()
    {
        if (mZooObject is not { } zooObject)
        {
            return;
        }

        OnExit();
        OnTransformToolSelected();
        if (m_MessageObject != null)
        {
            m_MessageObject.SendMessage("PickUpObject", zooObject);
        }

        zooObject.OnTransformToolClose += OnTransformToolClose;

        // An animal reports the tool closed after it has been placed and let go of, and its card comes back then too.
        if (zooObject is not Animal)
        {
            zooObject.OnUnselected += StopMoving;
        }

        (zooObject as ZooObject)?.pStoreInterceptor = StoreObjectFromTransformTool;
    }

    private void StopMoving(IZooObject zooObject)
    {
        zooObject.OnTransformToolClose -= OnTransformToolClose;
        zooObject.OnUnselected -= StopMoving;
        (zooObject as ZooObject)?.pStoreInterceptor = null;
    }

    /// <summary>If the player thinks better of it, the object is still in hand and needs its tool back.</summary>
    private void StoreObjectFromTransformTool(ZooObject zooObject)
    {
        zooObject.pStoreInterceptor = null;
        if (m_UIZooObjectSell == null)
        {
            zooObject.OnStore();
            return;
        }

        zooObject.ShowTransformTool(false);
        m_UIZooObjectSell.Show(zooObject, false, OnObjectGone, OnObjectGone, _ =>
        {
            zooObject.pStoreInterceptor = StoreObjectFromTransformTool;
            zooObject.ShowTransformTool(true);
        });
    }
}
