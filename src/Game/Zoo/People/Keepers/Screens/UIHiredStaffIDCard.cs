/*
 * Shows an owned keeper's state and leads the player through a shift's start, early recall or
 * cancellation. A start passes from OfferShift or Reschedule through OpenSchedule to the
 * UIStaffSchedule dialog, which calls Schedule with the chosen terms. Schedule keeps them in
 * fields and steps aside, while either the automatic selection or the UIStaffAreaSelection screen
 * finds an area. OnAreaConfirmed then brings the card back and hands terms and area to the keeper.
 * StepAside has to come before ComeBack, which restores the screens and camera it put away.
 */
using System.Collections;
using HexTileMap;
using ZUVoriv.Objects;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Product;
using ZUVoriv.UI;
using ZUVoriv.UI.Util;

namespace WQZoo.Staff;

/// <summary>The card of an owned keeper, from which shifts are started and called off.</summary>
public sealed class UIHiredStaffIDCard : UIStaffIDCard
{
    private const string Dialog = "PfUIGenericDB";
    private const float FocusSpeed = 0.5f;

    public UIButton m_BtnSchedule = null!;
    public UIButton m_BtnWorking = null!;
    public UIButton m_BtnResting = null!;
    public UITimerWidget m_ActiveTimer = null!;
    public UITimerWidget m_RestingTimer = null!;

    /// <summary>Seconds for which the player sees an area that was chosen automatically.</summary>
    public float m_AutoSelectedAreaShowDuration = 2;

    /// <summary>A screen that is put away with the card while an area is chosen.</summary>
    public UI? m_UIStore;

    /// <summary>
    /// Null only until the first StepAside; ComeBack returns the camera here.
    /// </summary>
    private Vector3? mPreviousCameraPosition;
    /// <summary>
    /// This and the next two fields carry the terms from Schedule to OnAreaConfirmed, because the
    /// area arrives in a later callback.
    /// </summary>
    private float mSelectedSchedule;
    private int mCostMultiplier;
    private bool mForceSchedule;
    private UIStaffAreaSelection? mUIStaffAreaSelection;

    private static List<HiredStaffData> pWorking => StaffManager.pInstance!.pActiveStaffDataList;
    /// <summary>
    /// Gathered anew on each read from the keepers at work; one without a working area adds no
    /// cells.
    /// </summary>
    private static List<HexCell> pOccupiedCells => [.. pWorking.SelectMany(keeper => keeper.pWorkingArea ?? [])];
    private static CameraController pCamera => SceneObject.FindComponent<CameraController>()!;

    /// <summary>
    /// The cast throws for a keeper who is not owned, so this card must be loaded with
    /// HiredStaffData only, as UIHiredStaffMenu does.
    /// </summary>
    private HiredStaffData pKeeper => (HiredStaffData)mStaffData!;

    public override void Load(StaffData keeper)
    {
        base.Load(keeper);
        SetStaffState(pKeeper);
    }

    public override void ToggleStaffUpdates(bool enable)
    {
        if (mStaffData != null)
        {
            pKeeper.OnStateChanged -= SetStaffState;
            // Adding null to a delegate changes nothing, so after the removal above, false leaves
            // no handler and true leaves exactly one, however often this is called.
            pKeeper.OnStateChanged += enable ? SetStaffState : null;
        }
    }

    protected override void OnVisibleChanged(bool newVisible)
    {
        base.OnVisibleChanged(newVisible);
        // Ties the subscription to visibility: hiding the card is what makes it let go of its
        // keeper.
        ToggleStaffUpdates(newVisible);
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnSchedule)
        {
            OfferShift();
        }
        else if (widget == m_BtnWorking)
        {
            Ask(ZooConfig.GetTextByID("StaffScheduleCancellation").Replace("[Name]", pKeeper.pCatalogItem.DisplayName),
                nameof(OnScheduleCancel));
        }
        else if (widget == m_BtnResting)
        {
            Ask(ZooConfig.GetTextByID("RescheduleConfirmation"), nameof(Reschedule));
        }
    }

    /// <summary>
    /// Loads the prefab named by the config key and hands its component to the callback. If nothing
    /// was loaded the callback is skipped, so whatever depends on the screen belongs inside it.
    /// </summary>
    private static void Open<T>(string key, Action<T> show) where T : UI => ObjectPrefabLoader.Load(GameConfig.GetKeyData(key) ?? "", (loaded, _) =>
    {
        if (loaded != null)
        {
            show(loaded.GetComponent<T>()!);
        }
    });

    /// <summary>
    /// Takes the method for "yes" by name, which is why OnScheduleCancel and Reschedule have no
    /// direct caller. Both must stay methods of this class, and nameof keeps the names right when
    /// they are renamed.
    /// </summary>
    private void Ask(string question, string yesMessage) =>
        UIUtil.DisplayGenericDB(Dialog, question, null, SceneObject, null, yesMessage, "OnNo");

    private void SetStaffState(HiredStaffData keeper)
    {
        m_BtnSchedule.pVisible = keeper.pStaffState == StaffState.Schedule;
        m_BtnWorking.pVisible = keeper.pStaffState == StaffState.Active;
        m_BtnResting.pVisible = keeper.pStaffState == StaffState.Resting;
        StaffWidgets.ShowCountdown(keeper, m_ActiveTimer, m_RestingTimer);
    }

    private void OnScheduleCancel()
    {
        pKeeper.CancelSchedule();
        // A stand-alone card closes after the cancellation, while a page of the staff building
        // stays open.
        if (m_IsStandAlone)
        {
            Exit();
        }
    }

    /// <summary>A resting keeper may be called back early however many are at work.</summary>
    private void Reschedule() => OpenSchedule(forced: true);

    /// <summary>A free keeper starts only while fewer are at work than the rank allows.</summary>
    private void OfferShift()
    {
        var config = pKeeper.mStaffConfig;
        // The cast drops the fraction of the rank's share: with a base of 2, a rate of 0.5 and
        // rank 5, 2.5 becomes 2 and the limit is 4, so a fifth keeper is refused.
        int limit =
            config._MaxWorkingStaffCount + (int)(config._MaxWorkingStaffIncrementRate * RankManager.GetRank(RankType.ZuvER));
        if (pWorking.Count >= limit)
        {
            UIUtil.DisplayGenericDB(Dialog, ZooConfig.GetTextByID("MaxWorkingStaffReached"), null, SceneObject, "Ok");
            return;
        }

        OpenSchedule(forced: false);
    }

    private void OpenSchedule(bool forced) =>
        Open<UIStaffSchedule>("StaffSchedulingUI", dialog => dialog.Show(pKeeper, forced, Schedule));

    /// <summary>
    /// Called by the dialog after it has closed itself. Nothing is scheduled yet; that waits for
    /// OnAreaConfirmed, and a cancelled choice leaves the keeper as before.
    /// </summary>
    private void Schedule(float numberOfHours, int costMultiplier, bool forceSchedule, bool isAutoSchedule)
    {
        (mSelectedSchedule, mCostMultiplier, mForceSchedule) = (numberOfHours, costMultiplier, forceSchedule);
        if (isAutoSchedule)
        {
            VTDebug.Log("Auto Schedule");
            StepAside();
            // Works without the selection screen or the toolbar handler; the result goes through
            // OnAutoAreaConfirmed, which delays the common OnAreaConfirmed.
            new StaffAreaAutomaticSelection(pOccupiedCells, pKeeper.pWorkingRange, pKeeper.pStaffSkills)
                .ConfirmStaffArea(OnAutoAreaConfirmed);
            return;
        }

        Open<UIStaffAreaSelection>("StaffAreaSelectionUI", screen =>
        {
            // Kept so that OnToolberIntereacted can close the screen from here.
            mUIStaffAreaSelection = screen;
            if (UIToolbar.pInstance != null)
            {
                UIToolbar.pInstance.OnInteracted += OnToolberIntereacted;
            }

            StepAside();
            var config = pKeeper.mStaffConfig;
            screen.Show(
                pKeeper.pWorkingRange, pOccupiedCells, config._DefaultAreaCameraOffset, config._AreaHighlightConfig,
                OnAreaConfirmed, OnAreaCancel);
        });
    }

    private void OnAreaConfirmed(Vector3 position, int rotation)
    {
        EndAreaSelection();
        // The card is shown before the keeper is scheduled, so a stand-alone card, which
        // unsubscribed when hidden, follows the keeper again by the time the state changes.
        ComeBack();
        pKeeper.ScheduleStaff(mSelectedSchedule, mCostMultiplier, mForceSchedule, position, rotation);
    }

    private void OnAreaCancel()
    {
        EndAreaSelection();
        ComeBack();
    }

    private void OnAutoAreaConfirmed(Vector3 position, int rotation) =>
        StartRoutine(ShowChosenArea(() => OnAreaConfirmed(position, rotation)));

    /// <summary>The toolbar was used while the area was chosen: the choice ends, and the card waits unseen.</summary>
    private void OnToolberIntereacted()
    {
        if (mUIStaffAreaSelection != null)
        {
            mUIStaffAreaSelection.Exit();
        }

        // ComeBack is not called here, so neither the card nor the camera returns; only the store
        // screen is shown again.
        EndAreaSelection();
        if (m_UIStore != null)
        {
            m_UIStore.pVisible = true;
        }
    }

    /// <summary>
    /// Forgets the selection screen without closing it, since that screen exits by itself after its
    /// callbacks. On the automatic path there is no handler to remove, and the removal does
    /// nothing.
    /// </summary>
    private void EndAreaSelection()
    {
        mUIStaffAreaSelection = null;
        if (UIToolbar.pInstance != null)
        {
            UIToolbar.pInstance.OnInteracted -= OnToolberIntereacted;
        }
    }

    private IEnumerator ShowChosenArea(Action then)
    {
        // The loading gear covers the whole wait and is taken away before the shift is confirmed.
        UICursorManager.ShowExclusiveLoadingGear(true);
        yield return Wait.Seconds(m_AutoSelectedAreaShowDuration);
        UICursorManager.ShowExclusiveLoadingGear(false);
        then();
    }

    /// <summary>Uncovers the zoo while an area is chosen.</summary>
    private void StepAside()
    {
        mPreviousCameraPosition = pCamera.Transform.Position;
        // A card that is a page is put away together with its parent screen, which holds the
        // exclusive state in that case.
        var screen = m_IsStandAlone ? this : pParentUI!;
        screen.pVisible = false;
        screen.RemoveExclusive();
        if (m_UIStore != null)
        {
            m_UIStore.pVisible = false;
        }
    }

    private void ComeBack()
    {
        var screen = m_IsStandAlone ? this : pParentUI!;
        screen.pVisible = true;
        screen.SetExclusive();
        if (m_UIStore != null)
        {
            m_UIStore.pVisible = true;
        }
        if (mPreviousCameraPosition is { } position)
        {
            pCamera.FocusObject(position, Vector3.Zero, FocusSpeed);
        }
    }
}
