using System.Collections;
using ZUVoriv.PlayFabServices;

namespace WQZoo;

/// <summary>A machine that comforts the animals of the neighbouring habitats linked to it, according to its setting.</summary>
public class SupportStructure : Building
{
    /// <summary>Seconds of link time for each unit of the habitat's size.</summary>
    public int _LinkTime = 5;

    /// <summary>Recoloured while the structure is selected.</summary>
    public Material? _Material;
    public Color _NormalColor = Color.White;
    public Color _SelectedColor = new(0, 1, 0);
    public LocaleString _HintText = new();

    /// <summary>The settings, in the order of the animals' comfort values.</summary>
    public OutputState[] _OutputStates = [];

    private readonly Dictionary<Habitat, Routine> mCoroutines = [];
    private int mOutputStateIndex;
    private LinkConnections? mLinkConnections;

    public int pOutputStateIndex { get => mOutputStateIndex; set => SetOutputState(value); }

    public LinkConnections? pLinkConnections =>
        mLinkConnections != null ? mLinkConnections : mLinkConnections = GetComponentInChildren<LinkConnections>(true);

    private List<Habitat> pLinkedHabitats =>
        [.. pZooObjectLinkData?.Items.Where(link => link.pBuilding != null)
            .Select(link => link.pBuilding).OfType<Habitat>() ?? []];

    public override void Init()
    {
        base.Init();
        mOutputStateIndex = GetItemAttribute(ZooKeys.OutputState, 0);
    }

    /// <summary>Whether the habitat is linked, and its link time is over.</summary>
    public bool IsServing(Habitat habitat) => FindLink(habitat) != null && !mCoroutines.ContainsKey(habitat);

    public void SetOutputState(int value)
    {
        if (value == mOutputStateIndex)
        {
            return;
        }

        int previous = mOutputStateIndex;
        mOutputStateIndex = value;
        foreach (var habitat in pLinkedHabitats.Where(IsServing))
        {
            habitat.RemoveComfortToAnimals(pItemID!, previous, false);
            habitat.AddComfortToAnimals(pItemID!, value, true);
        }

        SetItemAttribute(ZooKeys.OutputState, AttributeText.Write(value), save: true);
        DrawLinks();
    }

    /// <summary>Gives the habitat's animals their comfort after so many seconds, in place of any earlier wait.</summary>
    public void StartHabitatEvent(Habitat habitat, float seconds)
    {
        StopHabitatEvent(habitat);
        mCoroutines[habitat] = StartRoutine(WaitForLink(habitat, ServerTime.pCurrentTime.AddSeconds(seconds)));
    }

    /// <summary>Stops the waits of the habitats placed at those room positions.</summary>
    public void StopHabitatsEvent(IEnumerable<int> habitatIDs)
    {
        var ids = habitatIDs.ToHashSet();
        mCoroutines.Keys.Where(habitat => habitat.pUserItemPosition?.UserItemPositionID is { } id && ids.Contains(id))
            .ToList().ForEach(StopHabitatEvent);
    }

    /// <summary>A habitat that is waiting waits anew, for what is left of its time.</summary>
    public void UpdateHabitatEvent(Habitat habitat, int habitatID, float timeLeft)
    {
        if (habitat.pUserItemPosition?.UserItemPositionID == habitatID && mCoroutines.ContainsKey(habitat))
        {
            StartHabitatEvent(habitat, timeLeft);
        }
    }

    public void SpeedupLink(Habitat habitat)
    {
        if (mCoroutines.ContainsKey(habitat))
        {
            StopHabitatEvent(habitat);
            Serve(habitat);
            SaveLinkedObjectsData();
        }
    }

    public void SetHighlight(bool state)
    {
        if (_Material != null)
        {
            _Material.Color = state ? _SelectedColor : _NormalColor;
        }
    }

    public void SetLinkedHabitatHighlight(bool visible) => pLinkedHabitats.ForEach(habitat => habitat.SetHighlight(visible));

    /// <summary>Leaves highlighted the linked habitats that are still next to where the structure is held.</summary>
    public void UpdateHabitatHighlight()
    {
        var neighbors = mDraggedGrid == pGrid ? GetNeighborItems<Habitat>(mDraggedHexCell, null, 1) : [];
        pLinkedHabitats.ForEach(habitat => habitat.SetHighlight(neighbors.Contains(habitat)));
    }

    public override void OnSelected()
    {
        base.OnSelected();
        if (!VisitManager.pIsVisiting && pHexCell != null && pUserItemPosition != null && pIsFunctioning
            && !InfoCards.IsShown(UISupportStructureCardInfo.pInstance))
        {
            InfoCards.Open(UISupportStructureCardInfo.pInstance, this);
        }
    }

    public override void PickUp()
    {
        base.PickUp();
        SetLinkedHabitatHighlight(true);
        DrawLinks();
    }

    public override void OnDragEnd(Vector2 position, int fingerID)
    {
        base.OnDragEnd(position, fingerID);
        UpdateHabitatHighlight();
    }

    public override void Drop()
    {
        base.Drop();
        SetLinkedHabitatHighlight(false);
        DrawLinks();
    }

    public override void InitializeLinkData()
    {
        base.InitializeLinkData();
        DrawLinks();
    }

    public override void UpdateItemLinks()
    {
        base.UpdateItemLinks();
        DrawLinks();
    }

    public override bool BreakLink(ZooObjectLinkData.Item? linkedItem)
    {
        if (linkedItem?.pBuilding is Habitat waiting && mCoroutines.ContainsKey(waiting))
        {
            // Rounding must not let the habitat take away a comfort that it was never given.
            pZooObjectLinkData?.Prepare();
            linkedItem.TimeLeft = Math.Max(1, linkedItem.TimeLeft ?? 0);
        }

        bool removed = base.BreakLink(linkedItem);
        if (removed && linkedItem!.pBuilding is Habitat habitat)
        {
            StopHabitatEvent(habitat);
            habitat.SetHighlight(false);
            DrawLinks();
        }

        return removed;
    }

    public override void OnItemLinkRemoved(Building building, double timeLeft)
    {
        base.OnItemLinkRemoved(building, timeLeft);
        UnLink(building, true);
    }

    public override void RefreshUI() => InfoCards.Refresh(UISupportStructureCardInfo.pInstance);

    /// <summary>The animals' saved comfort may hold a finished link already, so it is worked out afresh, not added to.</summary>
    protected override void OnInitializeLink(Building building, int seconds)
    {
        base.OnInitializeLink(building, seconds);
        if (building is not Habitat habitat || VisitManager.pIsVisiting)
        {
            return;
        }

        if (seconds > 0)
        {
            StartHabitatEvent(habitat, seconds);
        }
        else
        {
            habitat.RecalculateComfort();
        }
    }

    private IEnumerator WaitForLink(Habitat habitat, DateTime end)
    {
        do
        {
            yield return null;
        }
        while (ServerTime.pCurrentTime < end);

        mCoroutines.Remove(habitat);
        Serve(habitat);
    }

    private void StopHabitatEvent(Habitat habitat)
    {
        if (mCoroutines.Remove(habitat, out var wait))
        {
            StopRoutine(wait);
        }
    }

    private void Serve(Habitat habitat)
    {
        FindLink(habitat)?.TimeLeft = 0;
        habitat.AddComfortToAnimals(pItemID!, mOutputStateIndex, true);
        DrawLinks();
    }

    private void DrawLinks()
    {
        if (pLinkConnections is not { } connections)
        {
            return;
        }

        if (pPickedUp)
        {
            connections.DisableAllConnections();
        }
        else
        {
            connections.ShowLinks(this, mOutputStateIndex);
        }
    }

    /// <summary>One setting of the structure, as its card shows it.</summary>
    public sealed class OutputState
    {
        public string _Name = "";
        public Color _Color;
        public Sprite? _Icon;
    }
}
