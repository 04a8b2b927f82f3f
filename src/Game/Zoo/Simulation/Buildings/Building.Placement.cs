/*
 * Moves a building across the hex grid, from being picked up to being placed or put back. PickUp
 * frees its cells, and each drag event turns the touch into a ground point for SettleAt, which
 * snaps to a cell or follows freely. OnPlace commits the cell, and OnPlacementComplete claims the
 * cells once the save has succeeded. The mDragged fields carry the segment, grid and cell under
 * consideration from one handler to the next, while SettleAt moves pHexCell only to a cell where
 * the building fits.
 */
using HexTileMap;

namespace WQZoo;

public partial class Building
{
    private const float NavigationDelay = 0.25f;

    private ParticleSystem? m_PlacementParticles;
    private Animator? m_Animator;

    /// <summary>The animator's trigger for being put down.</summary>
    private string m_PlacementAnimKey = "OnPlace";

    /// <summary>
    /// Distance from the touched ground to the building, so that it does not jump to the finger. A
    /// building at X 10 touched at X 9 gives 1; when the finger reaches 12, the building is wanted
    /// at 13.
    /// </summary>
    private Vector3 mCenterOffset;
    /// <summary>
    /// The last accepted drag position, used again when the touch finds no ground.
    /// </summary>
    private Vector3 mDragPosition;
    private Dictionary<int, List<SceneObject>> mLayerSnap = [];
    private bool mUpgradeParticleActive;

    public override void PickUp()
    {
        mDraggedGrid = pGrid;
        OccupyCells(false);
        ShowHexCellOutline(true);
        // Only the first pick-up records the layers. A second record would hold the Proxy layer,
        // and Drop would then restore that.
        if (!pPickedUp)
        {
            mLayerSnap = Utility.GetLayerSnap(SceneObject, [Layers.FromName("Marker")]);
            Utility.SetLayer(mLayerSnap, Layers.FromName("Proxy"));
        }

        base.PickUp();
    }

    public override void OnDragStart(Vector2 position, int fingerID)
    {
        base.OnDragStart(position, fingerID);
        mDragPosition = Transform.Position;
        mCenterOffset = Transform.Position - FindGroundUnder(position) ?? Vector3.Zero;
        // Particles are hidden for the drag only if they were showing, and the flag lets OnDragEnd
        // bring back just those.
        if (m_UpgradeParticles != null && m_UpgradeParticles.ActiveSelf)
        {
            mUpgradeParticleActive = true;
            m_UpgradeParticles.SetActive(false);
        }
    }

    public override void OnDrag(Vector2 newPosition, Vector2 oldPosition, int fingerID)
    {
        // A touch that misses the ground makes the whole sum null, and the building then settles
        // at mDragPosition.
        if (FindGroundUnder(newPosition) + mCenterOffset is { } wanted)
        {
            if (IsTouchingBoundryAtPosition(wanted))
            {
                return;
            }

            mDragPosition = wanted with { Y = 0 };
        }

        SettleAt(mDragPosition);
        UpdateNavMeshLinks();
    }

    public override void OnDragEnd(Vector2 position, int fingerID)
    {
        if (mDraggedGrid != null)
        {
            // Released over a blocked cell, the building returns to pHexCell, the last cell that
            // suited it, provided that cell is on the grid under the finger and still has room.
            SettleAt(pHexCell != null && CanStandOn(pHexCell) ? CentreOf(pHexCell) : Transform.Position);
        }

        base.OnDragEnd(FromBottom(position), fingerID);
        CallLater(nameof(UpdateNavMeshLinks), NavigationDelay);
        if (mUpgradeParticleActive)
        {
            mUpgradeParticleActive = false;
            Show(m_UpgradeParticles, true);
        }
    }

    public override void OnRotate()
    {
        base.OnRotate();
        // Turning can change which cells the building covers, so the fit is tested again.
        SettleAt(Transform.Position);
        UpdateTransformTool();
    }

    public override void OnPlace()
    {
        // Without a cell, or where the building cannot be placed, nothing happens, and the base
        // class is not called either.
        if (mDraggedHexCell != null && CanPlace())
        {
            pPreviousHexCell = pHexCell;
            pHexCell = mDraggedHexCell;
            base.OnPlace();
        }
    }

    public override void Drop()
    {
        base.Drop();
        ShowHexCellOutline(false);
        Highlight(true);
        UnHighlight();
        if (m_Animator != null && m_PlacementAnimKey.Length > 0)
        {
            m_Animator.SetTrigger(m_PlacementAnimKey);
        }

        Utility.RestoreLayer(mLayerSnap);
        // Emptied so that a later Drop without a pick-up does not apply old layers again.
        mLayerSnap = [];
    }

    public override void PlayPlacementParticles()
    {
        if (m_PlacementParticles != null)
        {
            m_PlacementParticles.Play();
        }
    }

    public override void OnPlacementComplete(bool success)
    {
        // After a failed save the building is still in the player's hand, and its cells must stay free for another try.
        if (success)
        {
            OccupyCells(true);
            UpdateItemLinks();
            CheckConstructionStatus();
        }

        base.OnPlacementComplete(success);
        if (success && pZooSegment != null)
        {
            pZooSegment.UpdateNavigation(this);
        }
    }

    public override void RestorePreviousPosition()
    {
        base.RestorePreviousPosition();
        // The base call must come first, since segment, grid and cell are looked up from the
        // restored position. The cells that PickUp freed are then claimed again.
        pZooSegment = mDraggedZooSegment =
            GetZooSegmentAtWorldPoint(Transform.Position, out var grid, out mDraggedHexCell, false);
        pGrid = mDraggedGrid = grid;
        CacheAllDraggedHexCells(true, pGrid);
        OccupyCells(true);
    }

    public override void DestroySelf()
    {
        OccupyCells(false);
        CacheAllDraggedHexCells(false);
        base.DestroySelf();
    }

    /// <summary>
    /// Flips between measuring from the top and from the bottom: on a screen 1080 high, 200 becomes
    /// 880. Flipping twice gives back the first value.
    /// </summary>
    private static Vector2 FromBottom(Vector2 touch) => new(touch.X, Screen.Height - touch.Y);

    private static Vector3 CentreOf(HexCell cell) => cell.pParentHexGrid.GetCellPosition(cell._Position);

    private static void ShowHexCellOutline(bool visibility)
    {
        if (ZooSegmentManager.pInstance != null)
        {
            foreach (var segment in ZooSegmentManager.pInstance.GetAllZooSegments())
            {
                segment.pOutlineVisibility = visibility;
            }
        }
    }

    /// <summary>
    /// Besides returning the ground point, this sets mDraggedZooSegment and mDraggedGrid from the
    /// touch, even if the caller then rejects the point.
    /// </summary>
    private Vector3? FindGroundUnder(Vector2 touch)
    {
        mDraggedZooSegment = GetZooSegmentAtScreenPoint(FromBottom(touch), out mDraggedGrid, out _, out var ground, false);
        return ground;
    }

    private bool CanStandOn(HexCell cell) =>
        cell.pParentHexGrid == mDraggedGrid && CanPlace(CentreOf(cell), Transform.Rotation);

    /// <summary>Snaps to the cell there when the building fits on it, and otherwise follows freely.</summary>
    private void SettleAt(Vector3 position)
    {
        // Set even when the building does not fit here, which is why OnPlace checks CanPlace
        // again.
        mDraggedHexCell = mDraggedGrid != null ? mDraggedGrid.FindCellAt(position) : null;
        bool placeable = mDraggedHexCell != null && CanStandOn(mDraggedHexCell);
        if (placeable)
        {
            pHexCell = mDraggedHexCell!;
            position = CentreOf(pHexCell);
        }

        Transform.Position = position;
        CacheAllDraggedHexCells(placeable, mDraggedGrid);
        Highlight(placeable);
    }

    /// <summary>A building fresh from the store or from storage can be placed where it appears, without a drag.</summary>
    private void SettleNewBuilding()
    {
        // Needed before SettleAt, which finds no cell without a dragged grid.
        mDraggedGrid = pGrid;
        Highlight(true);
        SettleAt(Transform.Position);
        UpdateTransformTool();
    }

    private void SelectCell()
    {
        if (mDraggedZooSegment != null)
        {
            mDraggedHexCell = pHexCell;
            return;
        }

        mDraggedZooSegment = GetZooSegmentAtWorldPoint(Transform.Position, out _, out mDraggedHexCell, false);
        // Only a building in hand is moved to the nearest cell; one that already stands is just
        // looked up.
        if (pPickedUp && mDraggedZooSegment != null
            && mDraggedZooSegment.GetNearestCell(Transform.Position, false, out _, out var centre) is { } free)
        {
            mDraggedHexCell = free;
            Transform.Position = centre;
        }
    }
}
