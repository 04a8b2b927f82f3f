/*
 * Runs the choice of a keeper's working area on the hex map. StartStaffAreaSelection turns off
 * ordinary object clicks, listens to touches, marks the cells already taken and moves the camera
 * to a starting place; SelectAt then builds the area, swaps its markers and raises OnAreaSelected.
 * Start must be paired with StopStaffAreaSelection, which gives back the markers, the clicks and
 * the touch handlers.
 */
using HexTileMap;
using ZUVoriv.Input;

namespace WQZoo.Staff;

/// <summary>Lets the player pick a working area: a click chooses its centre, and another on the same cell turns it.</summary>
public sealed class StaffAreaSelection(
    List<HexCell> otherSelection, HexHighlightConfig highlightConfig, Vector3 defaultAreaOffset, HexHighlight marker)
{
    private const float FocusSpeed = 0.5f;
    private const float TakenAlpha = 0.35f;

    private readonly ObjectPool mHighlightPool = ObjectPool.Named("StaffAreaHighlight");
    private List<HexHighlight> mOtherHighlightArea = [];
    private List<HexHighlight> mHighlightArea = [];
    /// <summary>
    /// Outlives StopStaffAreaSelection, so the habitat and animal names can still be read after the
    /// choice has ended.
    /// </summary>
    private AreaDetails? mAreaSelected;
    private int mStaffRange;
    private bool mIsDragActive;
    private bool mIsRunning;

    public event Action<Vector3, int>? OnAreaSelected;

    public void StartStaffAreaSelection(int range)
    {
        (mStaffRange, mIsRunning) = (range, true);
        ObjectClickable.pGlobalActive = false;
        TouchManager.OnDragStartEvent += OnDragStartEvent;
        TouchManager.OnFingerUpEvent += OnFingerUpEvent;
        mOtherHighlightArea = Mark(otherSelection, new() { _ValidTileColor = Color.White with { A = TakenAlpha } });
        SelectDefaultArea();
    }

    public void StopStaffAreaSelection()
    {
        mIsRunning = false;
        Despawn(mOtherHighlightArea);
        Despawn(mHighlightArea);
        ObjectClickable.pGlobalActive = true;
        TouchManager.OnDragStartEvent -= OnDragStartEvent;
        TouchManager.OnFingerUpEvent -= OnFingerUpEvent;
    }

    /// <summary>The biome of each covered cell that has one.</summary>
    public string[] GetHabitatNames() =>
        [.. (mAreaSelected?._WorkableArea ?? []).Select(cell => (cell.pData as Habitat)?.pCurrentBiomeData?.DisplayName)
            .OfType<string>()];

    /// <summary>
    /// Genders are stripped before duplicates are removed, so a male and a female of one kind give
    /// one name.
    /// </summary>
    public string[] GetAnimalNames() =>
        [.. (mAreaSelected?.pAnimals ?? []).Select(animal => Utility.GetNameWithoutGender(animal.pItemID ?? "")).Distinct()];

    private void SelectDefaultArea()
    {
        if (ZooSegmentManager.pInstance.GetAllUnlockedZooSegments() is [_, ..] segments)
        {
            SceneObject.FindComponent<CameraController>()!.FocusObject(
                Rand.Pick(segments)._HexGrids[0].SceneObject, defaultAreaOffset, FocusSpeed, OnFocusComplete);
        }
    }

    private void OnFocusComplete()
    {
        // The camera needs time to arrive. By then the selection may have been stopped or the
        // player may have picked a cell, and neither may be overridden.
        if (mIsRunning && mAreaSelected == null)
        {
            SelectAt(new Vector2(Screen.Width / 2, Screen.Height / 2));
        }
    }

    private void OnDragStartEvent(Vector2 position, int fingerID) => mIsDragActive = true;

    private void OnFingerUpEvent(int fingerID, Vector2 position)
    {
        // A release that ends a drag, or lies over the interface, chooses nothing.
        if (!mIsDragActive && !EventSystem.Current.IsPointerOverGui)
        {
            // Touch positions count Y from the opposite edge to the one SelectAt expects: at a
            // height of 1080, 200 becomes 880. The screen centre in OnFocusComplete is the same
            // either way.
            SelectAt(position with { Y = Screen.Height - position.Y });
        }

        mIsDragActive = false;
    }

    private void SelectAt(Vector2 screenPoint)
    {
        HexUtility.GetHexCellFromScreenPosition(screenPoint, out var segment, out var cell, out _);
        // A miss or a locked segment leaves the present area and its markers as they are.
        if (segment == null || !segment.pIsUnLocked || cell == null)
        {
            return;
        }

        int rotation = mAreaSelected?._AreaRotation ?? 0;
        // A new cell keeps the present rotation; the same cell turns it by 60 degrees. For a range
        // of 1 to 6 it runs 0, 60 and on to 360, then 60 again; a range of 7 goes on to 720 first.
        rotation = cell == mAreaSelected?._CenterCell ? AreaDetails.SetAreaRotation(rotation, mStaffRange) : rotation;
        mAreaSelected = new AreaDetails(cell, rotation, mStaffRange);
        // The old markers go back to the pool before the list is replaced, or nothing would be
        // left to reach them by.
        Despawn(mHighlightArea);
        mHighlightArea = mAreaSelected._WorkableArea.ConvertAll(each => GenerateHighlight(each.pParentHexGrid, each._Position));
        OnAreaSelected?.Invoke(mAreaSelected.pPosition, rotation);
    }

    /// <summary>Lays a marker of the area's look on those coordinates of the grid.</summary>
    public HexHighlight GenerateHighlight(HexGrid hexGrid, HexCoords hexCoord) => GenerateHighlight(hexGrid, hexCoord, highlightConfig);

    /// <summary>The other keepers' cells are marked paler than the area being chosen.</summary>
    private List<HexHighlight> Mark(List<HexCell> cells, HexHighlightConfig look) =>
        cells.ConvertAll(cell => GenerateHighlight(cell.pParentHexGrid, cell._Position, look));

    private HexHighlight GenerateHighlight(HexGrid hexGrid, HexCoords hexCoord, HexHighlightConfig look)
    {
        var highlight = mHighlightPool.Spawn(marker, Vector3.Zero, Quaternion.Identity);
        highlight.Highlight(look, hexCoord, hexGrid);
        return highlight;
    }

    private void Despawn(List<HexHighlight> highlights)
    {
        // Markers that no longer exist are passed over.
        foreach (var highlight in highlights.Where(highlight => highlight != null))
        {
            highlight.Unhighlight();
            mHighlightPool.Despawn(highlight.SceneObject);
        }

        // An emptied list makes a repeated call harmless, so no marker is returned to the pool
        // twice.
        highlights.Clear();
    }
}
