/*
 * Tracks which adjacent buildings this one is linked to and keeps that list as text in an item
 * attribute. After loading, InitializeLinkData matches the saved position IDs to the buildings
 * that now stand next door. Link, UnLink and UpdateItemLinks then change the list in memory, and
 * SaveLinkedObjectsData writes it back. BreakLink and BreakLinks never save by themselves, so
 * whoever calls them has to.
 */
using System.Collections;
using ZUVoriv.PlayFabServices;

namespace WQZoo;

public partial class Building
{
    private const string LinkedObjectsKey = "LinkedObjects";

    /// <summary>
    /// Filled by the first read of pZooObjectLinkData on an owned building. After that the
    /// attribute is not parsed again, so changes must go through this object.
    /// </summary>
    private ZooObjectLinkData? mZooObjectLinkData;

    /// <summary>Null until the building is owned.</summary>
    public ZooObjectLinkData? pZooObjectLinkData => pItemInstance == null ? null : mZooObjectLinkData ??= ReadLinks();

    protected int? pPositionID => pUserItemPosition?.UserItemPositionID;

    public override void OnAllObjectsReady(ZooSegment zooSegment)
    {
        base.OnAllObjectsReady(zooSegment);
        StartRoutine(AfterFrames(2, InitializeLinkData));
    }

    public override void OnRemoveComplete(bool success)
    {
        if (success && pZooObjectLinkData is { Items.Count: > 0 } links)
        {
            // BreakLink removes from links.Items, so the loop runs over a copy; changing a list
            // inside its own ForEach throws.
            links.Items.ToList().ForEach(link => BreakLink(link));
            SaveLinkedObjectsData();
        }

        base.OnRemoveComplete(success);
    }

    /// <summary>Finds the neighbours that the saved links name, and takes up their countdowns.</summary>
    public virtual void InitializeLinkData()
    {
        if (pZooObjectLinkData is not { } links)
        {
            return;
        }

        links.Prepare();
        bool changed = false;
        foreach (var neighbor in GetNeighborItems<Building>(null, 1))
        {
            // A saved link with no matching neighbour stays in the list with its pBuilding unset,
            // and UpdateItemLinks passes over such links.
            if (links.Items.Find(item => item.ID == neighbor.pPositionID) is { } link)
            {
                link.pBuilding = neighbor;
                changed |= ResumeLink(link, neighbor);
            }
        }

        if (changed)
        {
            SaveLinkedObjectsData();
        }
    }

    /// <summary>Breaks the links that a move has stretched: this building's own, and those of its former neighbours.</summary>
    public virtual void UpdateItemLinks()
    {
        if (pZooObjectLinkData != null)
        {
            UpdateItemLinks(this);
            GetNeighborItems<Building>(pPreviousHexCell, null, 1).ForEach(UpdateItemLinks);
        }
    }

    public virtual void UpdateItemLinks(Building building)
    {
        var nearby = building.GetNeighborItems<Building>(null, 1).ConvertAll(neighbor => neighbor.pPositionID);
        // With resolved links to 4 and 7 and neighbours 7 and 9, only the link to 4 is broken.
        var stretched = building.pZooObjectLinkData?.Items.FindAll(link => link.pBuilding != null && !nearby.Contains(link.ID));
        if (building.BreakLinks(stretched))
        {
            building.SaveLinkedObjectsData();
        }
    }

    /// <summary>
    /// Count calls BreakLink on every item, where Any would stop at the first success. A null list
    /// gives false.
    /// </summary>
    public virtual bool BreakLinks(List<ZooObjectLinkData.Item>? itemLinks) => itemLinks?.Count(BreakLink) > 0;

    public virtual bool BreakLink(ZooObjectLinkData.Item? linkedItem)
    {
        if (linkedItem == null || pZooObjectLinkData is not { } links || !links.Items.Contains(linkedItem))
        {
            return false;
        }

        // The link goes before the neighbour is told, so a neighbour that calls UnLink in reply
        // finds nothing and the exchange ends there.
        links.RemoveItem(linkedItem);
        if (linkedItem.pBuilding != null)
        {
            linkedItem.pBuilding.OnItemLinkRemoved(this, links.GetRemainingTime(linkedItem));
        }

        return true;
    }

    /// <summary>
    /// Refuses a building that has no position ID or is already linked, so a building appears at
    /// most once among the links added here.
    /// </summary>
    public virtual bool Link(Building? building, int timeLeft, bool save)
    {
        if (building == null || building.pPositionID is not { } id || pZooObjectLinkData is not { } links
            || FindLink(building) != null)
        {
            return false;
        }

        links.AddItem(id, timeLeft, building);
        if (save)
        {
            SaveLinkedObjectsData();
        }

        return true;
    }

    public virtual bool UnLink(Building? building, bool save)
    {
        bool removed = building != null && BreakLink(FindLink(building));
        if (removed && save)
        {
            SaveLinkedObjectsData();
        }

        return removed;
    }

    /// <summary>
    /// On a building that is not owned this does nothing, and the changed list lives in memory
    /// only.
    /// </summary>
    public virtual void SaveLinkedObjectsData()
    {
        if (pIsOwned && pZooObjectLinkData is { } links)
        {
            SetItemAttribute(LinkedObjectsKey, links.ToString(), save: true);
        }
    }

    /// <summary>Another building has ended its link to this one, with so many seconds of its countdown left.</summary>
    public virtual void OnItemLinkRemoved(Building building, double timeLeft)
    {
    }

    /// <summary>False for a friend's building and for one that was just sold: nothing can be saved on those.</summary>
    protected bool pIsOwned => PlayerInfo.Inventory.GetItemByInstanceID(pItemInstance?.ItemInstanceId) != null;

    protected static IEnumerator AfterFrames(int frames, Action action)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            yield return Wait.EndOfFrame;
        }

        action();
    }

    protected virtual void OnInitializeLink(Building building, int seconds)
    {
    }

    protected ZooObjectLinkData.Item? FindLink(Building building) =>
        pZooObjectLinkData?.Items.Find(link => link.pBuilding == building);

    /// <summary>
    /// Returns true when the link had a countdown, which makes the caller save. With 30 seconds
    /// left, 30 stays and is passed on; with 0, TimeLeft becomes null and OnInitializeLink still
    /// gets the 0, so the saved list no longer reports that ending at the next load.
    /// </summary>
    private bool ResumeLink(ZooObjectLinkData.Item link, Building neighbor)
    {
        if (link.TimeLeft is not { } seconds)
        {
            return false;
        }

        link.TimeLeft = seconds > 0 ? seconds : null;
        OnInitializeLink(neighbor, seconds);
        return true;
    }

    /// <summary>A value in braces is an earlier form of the attribute, and counts as no links.</summary>
    private ZooObjectLinkData ReadLinks()
    {
        string text = GetItemAttribute(LinkedObjectsKey, "");
        return text is ['{', .., '}'] ? new ZooObjectLinkData() : ZooObjectLinkData.Parse(text);
    }
}
