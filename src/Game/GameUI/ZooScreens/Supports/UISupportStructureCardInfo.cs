/*
 * Shows a support structure's used space, linked habitats and output state, and lets the player
 * change them. RefreshUI fills the whole card, while UpdateStatus redraws only what depends on
 * links and is called again after each change to them. OnClick handles the output toggle here and
 * passes other widgets to OnLinkClick, which buys, hurries and removes links. The values are read
 * from the structure behind pSelectedObject, so the card must have its object before any of this
 * runs.
 */
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>The card of a support structure: which habitats it serves, and what it gives them.</summary>
public partial class UISupportStructureCardInfo : UIBuildingInfoCard<UISupportStructureCardInfo>
{
    private const float MoveEase = 0.5f;
    private const float TintSpeed = 2;

    public UISupportStructureLinkMenu _LinkedHabitats = null!;
    public UIWidget _TxtAvailableSpace = null!;
    public UIWidget _TxtHint = null!;
    public UIWidget _BtnAddHabitat = null!;
    public UIWidget _BtnToggleControl = null!;

    /// <summary>The structure's picture, when the layout has a place for it.</summary>
    public UIWidget? _IcoSupportStructure;

    /// <summary>Set in the layout; the card writes nothing to them.</summary>
    public UIWidget? _TxtLinkCost;
    public UIWidget? _VirtualCurrencyIcon;
    public UIWidget? _CashCurrencyIcon;

    /// <summary>One for each output state. Those not in use stand aside by the offset, at the scale.</summary>
    public UIWidget[] _WidgetStates = [];
    public Vector3 _WidgetOffset;
    public float _WidgetScale = 1;

    /// <summary>Has places for the used space and for the capacity.</summary>
    public LocaleString _AvailableSpaceText = new();
    public LocaleString _AddHabitatText = new();
    public LocaleString _NoHabitatsText = new();
    public LocaleString _NoFreeSlotsText = new();

    /// <summary>
    /// The cast is made at each read, so the card may only be shown for a support structure.
    /// </summary>
    private SupportStructure pSelectedObject => (SupportStructure)mZooObject!;

    public override void RefreshUI()
    {
        base.RefreshUI();
        _TxtHint.pText = pSelectedObject._HintText._Text;
        UpdateStatus(pSelectedObject);
        // A refresh shows a state that already holds, so it is set at once; only the player's
        // switch is animated.
        ShowOutputState(pSelectedObject.pOutputStateIndex, withEaseTransition: false);
        if (_IcoSupportStructure != null)
        {
            _IcoSupportStructure.ShowPictureOf(pSelectedObject.pCatalogItem);
        }
    }

    public override void OnExit()
    {
        // The repeating timer and both link panels are shut before the base exit, so that they do
        // not outlast the card or reappear with the next structure.
        CloseSpeedup();
        _NeighborHabitatsPanel.SetActive(false);
        base.OnExit();
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _BtnToggleControl)
        {
            SwitchControl();
        }
        else
        {
            OnLinkClick(widget);
        }
    }

    protected override VirtualCurrency GetRenameCost() => ZooConfig.pInstance._SupportStructureRenameCost;

    protected override string GetUpgradeMessage() =>
        $"{base.GetUpgradeMessage()} +{GetGainOfNextLevel(ZooConfig.GetKeyData("Capacity"), pSelectedObject.pCapacity)}";

    protected override void Store()
    {
        // Without room the base method is not called, and the structure stays where it is.
        if (HasRoomInStorage())
        {
            base.Store();
        }
    }

    /// <summary>
    /// Derives the counter, the rows, the add button and the highlight from the current links. It
    /// keeps no state of its own, so it has to be called after every link or unlink.
    /// </summary>
    private void UpdateStatus(SupportStructure structure)
    {
        int used = structure.GetUsedSpace();
        _TxtAvailableSpace.pText = _AvailableSpaceText.Format(used, structure.pCapacity);
        _LinkedHabitats.Populate(structure);

        // A full structure is tested first, so with 10 of 10 used the button names the lack of
        // slots even if there are no neighbours left to link. Null means that a habitat can be
        // added.
        LocaleString? obstacle = used >= structure.pCapacity ? _NoFreeSlotsText
            : structure.GetUnLinkedNeighborHabitats().Count == 0 ? _NoHabitatsText
            : null;
        _BtnAddHabitat.SetUsable(obstacle == null);
        _BtnAddHabitat.pText = (obstacle ?? _AddHabitatText).GetLocalizedString();
        // A habitat counts from the moment it is linked, even while its wait is still running.
        structure.SetHighlight(structure.GetLinkedNeighborHabitats().Count > 0);
    }

    private void SwitchControl()
    {
        // Wraps round after the last state: with three states the index goes 0, 1, 2, 0. The
        // structure needs at least one state, since a remainder by zero throws.
        int next = (pSelectedObject.pOutputStateIndex + 1) % pSelectedObject._OutputStates.Length;
        pSelectedObject.pOutputStateIndex = next;
        ShowOutputState(next, withEaseTransition: true);
    }

    private void ShowOutputState(int stateIndex, bool withEaseTransition)
    {
        // An easing still under way from the last switch would go on writing colours and positions
        // over the new ones. This stops every routine of the card, so it has to come before the
        // new ones start.
        StopAllRoutines();
        SupportStructure.OutputState[] states = pSelectedObject._OutputStates;
        _BtnToggleControl.pText = states[stateIndex]._Name;
        if (withEaseTransition)
        {
            StartRoutine(Utility.EaseColorTo(_BtnToggleControl, states[stateIndex]._Color, TintSpeed));
        }
        else
        {
            _BtnToggleControl.pColor = states[stateIndex]._Color;
        }

        for (int index = 0; index < _WidgetStates.Length; index++)
        {
            // Icons beyond the structure's states are hidden and lose their sprite: with three
            // icons and two states, index 2 is past the end and ElementAtOrDefault yields null
            // instead of throwing.
            _WidgetStates[index].pVisible = index < states.Length;
            _WidgetStates[index].pSprite = states.ElementAtOrDefault(index)?._Icon;
            Move(_WidgetStates[index].Transform, isSelected: index == stateIndex, withEaseTransition);
        }
    }

    /// <summary>
    /// The selected icon goes to its parent's origin at full scale, the others to the offset at the
    /// smaller or larger scale set in the layout.
    /// </summary>
    private void Move(Transform icon, bool isSelected, bool eased)
    {
        Vector3 position = isSelected ? Vector3.Zero : _WidgetOffset;
        var scale = new Vector3(isSelected ? 1 : _WidgetScale);
        if (eased)
        {
            // Position and scale are separate properties, so the two easings can run side by side.
            StartRoutine(
                Utility.EaseVectorTo(icon, position, each => each.LocalPosition, to => icon.LocalPosition = to, MoveEase));
            StartRoutine(Utility.EaseVectorTo(icon, scale, each => each.LocalScale, to => icon.LocalScale = to, MoveEase));
        }
        else
        {
            (icon.LocalPosition, icon.LocalScale) = (position, scale);
        }

        if (isSelected)
        {
            // Takes effect at once even when the movement is eased. Only the selected icon is
            // moved to the front of the order, and the others shift back behind it.
            icon.SiblingIndex = 0;
        }
    }
}
