using HexTileMap;

namespace WQZoo;

/// <summary>The pipes between a support structure and the cells of the habitats linked to it.</summary>
public sealed class LinkConnections : Component
{
    public StatesLink[] _StatesLinks = [];

    public void DisableAllConnections() => Array.ForEach(_StatesLinks, link => link.DisableAllConnections());

    public void ShowLink(HexCoords current, HexCoords link, int state) =>
        Array.Find(_StatesLinks, each => each._CoordOffset == link - current)?.Show(state);

    public void ShowLinks(Building building, int state)
    {
        DisableAllConnections();
        if (building.pHexCell is not { } home || building.pZooObjectLinkData is not { } links)
        {
            return;
        }

        var linked = links.Items.Where(link => link.pBuilding != null);
        foreach (var cell in linked.SelectMany(link => link.pBuilding!.GetAllHexCells(building.pGrid)).OfType<HexCell>())
        {
            ShowLink(home._Position, cell._Position, state);
        }

        // The offsets are the grid's, whichever way the structure is turned.
        Transform.Rotation = Quaternion.Identity;
    }
}
