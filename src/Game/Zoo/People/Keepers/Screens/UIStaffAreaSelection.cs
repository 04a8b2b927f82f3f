/*
 * Lets the player pick a working area on the map and reports it through one of two callbacks. Show
 * starts a StaffAreaSelection, whose OnAreaSelected event stores the latest position and rotation
 * and enables the confirm button. Confirm, cancel and the toolbar all end in Exit, which destroys
 * the screen, and OnDestroy then undoes what Show set up.
 */
using HexTileMap;
using WQZoo.Quest;
using ZUVoriv.UI;

namespace WQZoo.Staff;

/// <summary>The buttons shown while the player picks a working area. Using the toolbar gives the choice up.</summary>
public sealed class UIStaffAreaSelection : UI
{
    public UIWidget m_Confirm = null!;
    public UIWidget m_Cancel = null!;
    public HexHighlight m_HighlightTile = null!;

    private Action<Vector3, int>? mConfirm;
    private Action? mCancel;
    private StaffAreaSelection? mAreaSelection;
    /// <summary>
    /// Holds a real choice only after OnAreaSelected has run; the disabled confirm button guards it
    /// until then.
    /// </summary>
    private Vector3 mSelectedAreaPosition;
    private int mSelectedAreaRotation;

    /// <summary>The story's list, put away while the area is picked: it would sit beside the buttons, over the zoo.</summary>
    private UIQuestMenu? mHiddenQuests;

    public void Show(
        int staffWorkingRange, List<HexCell> otherSelection, Vector3 defaultAreaOffset, HexHighlightConfig highlightConfig,
        Action<Vector3, int> confirm, Action cancel)
    {
        (mConfirm, mCancel) = (confirm, cancel);
        m_Confirm.pState = WidgetState.DISABLED;
        UIToolbar.pInstance!.OnInteracted += Exit;
        // Remembered only if it was visible, so that OnDestroy does not reveal a list that was
        // already hidden.
        if (UIToolbar.pInstance.m_UIStoryQuestMenu is { pVisible: true } quests)
        {
            (mHiddenQuests, quests.pVisible) = (quests, false);
        }

        mAreaSelection = new StaffAreaSelection(otherSelection, highlightConfig, defaultAreaOffset, m_HighlightTile);
        mAreaSelection.OnAreaSelected += OnAreaSelected;
        mAreaSelection.StartStaffAreaSelection(staffWorkingRange);
    }

    public void Exit() => Destroy(SceneObject);

    /// <summary>
    /// Cleans up here and not in Exit, so the tile selection, the toolbar handler and the quest
    /// list are also put right when the screen is destroyed from elsewhere.
    /// </summary>
    protected override void OnDestroy()
    {
        mAreaSelection?.StopStaffAreaSelection();
        if (UIToolbar.pInstance != null)
        {
            UIToolbar.pInstance.OnInteracted -= Exit;
        }

        if (mHiddenQuests != null)
        {
            mHiddenQuests.pVisible = true;
        }

        base.OnDestroy();
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_Confirm)
        {
            // The habitat and animal names are read while the selection is still running, since
            // Exit leads to its stop.
            QuestEvent.RaiseObjective(new
            {
                type = (int)ObjectiveType.AssignShift,
                categories = WireJson.Write(mAreaSelection!.GetHabitatNames()),
                items = WireJson.Write(mAreaSelection.GetAnimalNames()),
            });
            // The position and rotation are those of the last area selected, as later picks
            // overwrite earlier ones.
            mConfirm?.Invoke(mSelectedAreaPosition, mSelectedAreaRotation);
            Exit();
        }
        else if (widget == m_Cancel)
        {
            // Tells the caller before the screen goes, so the caller can drop its reference and
            // restore its own screens.
            mCancel?.Invoke();
            Exit();
        }
    }

    private void OnAreaSelected(Vector3 position, int rotation)
    {
        (mSelectedAreaPosition, mSelectedAreaRotation) = (position, rotation);
        m_Confirm.pState = WidgetState.INTERACTIVE;
    }
}
