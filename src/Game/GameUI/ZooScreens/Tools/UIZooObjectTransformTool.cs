using System.Collections;
using WQZoo.Calendar;
using WQZoo.MailBox;
using WQZoo.Quest;
using WQZoo.ShortTermBonus;
using WQZoo.Social;
using ZUVoriv.UI;

namespace WQZoo;

using ServerTime = ZUVoriv.PlayFabServices.ServerTime;

/// <summary>The buttons for an object that is being carried, and the meter of the long press that picks it up.</summary>
public class UIZooObjectTransformTool : UI
{
    /// <summary>From the top of the screen, clear of the counters; from the bottom, as the screen was laid out.</summary>
    private const float TopClearance = 100;
    private const float BottomClearance = 18;

    public UIButton? _BtnPlace;
    public UIButton? _BtnRotate;
    public UIButton? _BtnStore;
    public UIButton? _BtnRemove;

    /// <summary>A rectangle a scene may name as the tool's own; the panel is placed in the screen's.</summary>
    public RectTransform? _ParentTransform;

    /// <summary>From the pressed object to the meter, in the world.</summary>
    public Vector2 _PositionOffset;

    /// <summary>Points at the place button in the first tutorial.</summary>
    public SceneObject? _BtnPlaceHighlight;

    private UITimerWidget m_EnableProgress = null!;
    private SceneObject m_TransformToolPanel = null!;

    /// <summary>The screens that make way while an object is carried.</summary>
    private List<UI> m_UIList = [];

    /// <summary>Seconds that the long press has to last.</summary>
    private float m_MeterTime = 2;

    private readonly List<UI> mVisibleUIList = [];
    private Action? OnPlace;
    private Action? OnRotate;
    private Action? OnStore;
    private Action? OnClose;
    private Action<UITimerWidget>? mOnEnableProgressComplete;
    private Routine? mPanelShutdown;

    /// <summary>Switches the main display's social, gift, calendar and mail buttons.</summary>
    public static void SetControlsActive(bool active)
    {
        if (UISocialManager._Instance != null)
        {
            UISocialManager._Instance._SocialButton.SetActiveIfPresent(active);
        }

        if (UIShortTermBonus.pInstance != null)
        {
            UIShortTermBonus.pInstance.DailyGiftsButton.SetActiveIfPresent(active);
        }

        if (UICalendar.pInstance != null)
        {
            UICalendar.pInstance.m_CalendarButton.SetActiveIfPresent(active);
        }

        if (SceneObject.FindComponent<UIMailBoxManager>() is { } mailBox)
        {
            mailBox.m_MailBoxButton.SetActiveIfPresent(active);
        }
    }

    /// <summary>The buttons keep to the bottom of the screen, or to its top when the object stands in the lower half.</summary>
    public void Show(Vector3 worldPosition)
    {
        PlaceAwayFrom(worldPosition);

        // A placement that is refused brings the tool back in the very frame that was to take it down.
        if (mPanelShutdown != null)
        {
            StopRoutine(mPanelShutdown);
            mPanelShutdown = null;
        }

        m_EnableProgress.SceneObject.SetActive(false);
        m_TransformToolPanel.SetActive(true);
    }

    public void Show(Vector3 worldPosition, Action? onplace, Action? onrotate, Action? onstore, Action? onclose)
    {
        Show(worldPosition);
        (OnPlace, OnRotate, OnStore, OnClose) = (onplace, onrotate, onstore, onclose);
    }

    public void SetButtonVisibility(bool place, bool rotate, bool store, bool remove)
    {
        _BtnPlace.SetActiveIfPresent(place);
        _BtnRotate.SetActiveIfPresent(rotate);
        _BtnStore.SetActiveIfPresent(store);
        _BtnRemove.SetActiveIfPresent(remove);
    }

    public void SetButtonDisabled(bool place, bool rotate, bool store, bool remove)
    {
        _BtnPlace.SetUsable(!place);
        _BtnRotate.SetUsable(!rotate);
        _BtnStore.SetUsable(!store);
        _BtnRemove.SetUsable(!remove);
        _BtnPlaceHighlight.SetActiveIfPresent(FTUEController.pStage == FTUEStage.PlaceAnimal && !place);
    }

    public void Close()
    {
        mPanelShutdown ??= StartRoutine(DelayedTransformToolDisable());
        Action? onClose = OnClose;
        OnClose = null;
        onClose?.Invoke();
    }

    public void ShowTransformToolProgress(Vector3 worldPosition, Action<UITimerWidget>? callback)
    {
        pVisible = true;
        m_TransformToolPanel.SetActive(false);
        m_EnableProgress.SceneObject.SetActive(true);
        mOnEnableProgressComplete = callback;
        SetProgressBarPosition(worldPosition);
        m_EnableProgress.CheckTimerCompletion(m_MeterTime, ServerTime.pCurrentTime, OnMeterFull);
    }

    public void StopTransformToolProgress()
    {
        // A tool that stayed up after an abandoned press would keep the storage cards from opening.
        if (!m_TransformToolPanel.ActiveSelf)
        {
            pVisible = false;
        }

        m_EnableProgress.SceneObject.SetActive(false);
        m_EnableProgress.StopProgress();
        mOnEnableProgressComplete = null;
    }

    public void AddToHiddenUIList(UI? ui)
    {
        if (ui != null && m_TransformToolPanel.ActiveSelf)
        {
            m_UIList.Add(ui);
            HideUntilReset(ui);
        }
    }

    public void RemoveFromHiddenUIList(UI? ui) => m_UIList.RemoveAll(listed => ReferenceEquals(listed, ui));

    public void HideUIs()
    {
        m_UIList.ForEach(HideUntilReset);
        if (!FTUEController.pIsUnderFTUE)
        {
            SetControlsActive(false);
        }
    }

    public void ResetUIs()
    {
        mVisibleUIList.ForEach(ui => ui.SetVisibleIfPresent(true));
        mVisibleUIList.Clear();
        if (!FTUEController.pIsUnderFTUE)
        {
            SetControlsActive(true);
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _BtnPlace)
        {
            mPanelShutdown ??= StartRoutine(DelayedTransformToolDisable());
            OnPlace?.Invoke();
        }
        else if (widget == _BtnRotate)
        {
            OnRotate?.Invoke();
        }
        else if (widget == _BtnStore)
        {
            OnStore?.Invoke();
        }
        else if (widget == _BtnRemove)
        {
            Close();
        }
    }

    private void HideUntilReset(UI ui)
    {
        if (ui != null && ui.pVisible)
        {
            mVisibleUIList.Add(ui);
            ui.pVisible = false;
        }
    }

    private void OnMeterFull(UITimerWidget meter) => mOnEnableProgressComplete?.Invoke(meter);

    /// <summary>So that the buttons never cover what is being placed.</summary>
    private void PlaceAwayFrom(Vector3 worldPosition)
    {
        if (Camera.Main is not { } camera || m_TransformToolPanel.Transform is not RectTransform panel)
        {
            return;
        }

        bool isLow = camera.WorldToViewport(worldPosition).Y < 0.5f;
        var edge = new Vector2(0.5f, isLow ? 1 : 0);
        (panel.AnchorMin, panel.AnchorMax, panel.Pivot) = (edge, edge, edge);
        panel.AnchoredPosition = new Vector2(0, isLow ? -TopClearance : BottomClearance);
    }

    private void SetProgressBarPosition(Vector3 worldPosition)
    {
        if (Camera.Main is { } camera)
        {
            m_EnableProgress.pAnchoredPosition = this.ProjectFromWorld(camera, worldPosition + new Vector3(_PositionOffset, 0));
        }
    }

    private IEnumerator DelayedTransformToolDisable()
    {
        yield return Wait.EndOfFrame;
        mPanelShutdown = null;
        m_TransformToolPanel.SetActive(false);
    }
}
