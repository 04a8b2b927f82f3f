using HexTileMap;
using ZUVoriv.Audio;

namespace WQZoo;

// Being picked up, dragged, and then placed, stored or removed.
public partial class ZooObject
{
    private const float SameAngle = 0.5f;

    /// <summary>Degrees turned by one press of the rotate button.</summary>
    public float _RotationY = 60;

    protected HexGrid? mDraggedGrid;
    protected ZooSegment? mDraggedZooSegment;

    public bool pPickedUp { get; protected set; }

    /// <summary>While set, it hears of a wish to store the object in place of the listeners of <see cref="OnStored"/>.</summary>
    public Action<ZooObject>? pStoreInterceptor { get; set; }

    /// <summary>The object stands elsewhere than its room record says.</summary>
    public bool pIsItemPositionDirty => pUserItemPosition is not { } record
        || !Transform.LocalPosition.IsNear(record.Position)
        || Quaternion.Angle(Transform.Rotation, Quaternion.Euler(record.Rotation)) > SameAngle;

    /// <summary>While one object is carried, no other answers to clicks.</summary>
    public virtual void PickUp()
    {
        pPickedUp = true;
        ObjectClickable.pGlobalActive = false;
        if (mUITransformTool != null)
        {
            mUITransformTool.HideUIs();
        }

        ShowTransformTool(true);
        ShowDragMarker();
    }

    public virtual void Drop()
    {
        pPickedUp = false;
        ObjectClickable.pGlobalActive = true;
        ShowTransformTool(false);
        HideDragMarker();
    }

    public virtual void OnDragStart(Vector2 position, int fingerID) => ShowTransformTool(false);

    public virtual void OnDrag(Vector2 newPosition, Vector2 oldPosition, int fingerID)
    {
        mDraggedZooSegment =
            GetZooSegmentAtScreenPoint(Ground.ScreenPointOf(newPosition), out mDraggedGrid, out _, out var ground);
        if (ground is { } position && !IsTouchingBoundryAtPosition(position))
        {
            Transform.Position = position;
        }

        StraightenDragMarker();
    }

    public virtual void OnDragEnd(Vector2 position, int fingerID)
    {
        ShowTransformTool(true);
        if (pPickedUp && mDraggedGrid != null && CanPlace())
        {
            AudioClips.pInstance?._ZooObjectPlaceSFX?.Play();
        }
    }

    public virtual bool CanPlace() => true;

    /// <summary>An object just taken out of storage has nowhere to be stored from.</summary>
    public virtual bool CanStore() => pUserItemPosition != null || pItemInstance == null;

    public virtual void OnPlace()
    {
        pPreviousZooSegment = pZooSegment;
        (pGrid, pZooSegment) = (mDraggedGrid, mDraggedZooSegment);
        UnHighlight();
        ShowTransformTool(false);
        OnPlaced?.Invoke(this);
    }

    public virtual void OnRotate()
    {
        Transform.Rotate(Vector3.Up, _RotationY);
        UpdateTransformTool();
    }

    public virtual void OnStore()
    {
        if (pStoreInterceptor != null)
        {
            pStoreInterceptor(this);
        }
        else
        {
            OnStored?.Invoke(this);
        }
    }

    public virtual void OnRemove() => OnRemoved?.Invoke(this);

    /// <summary>The new position was saved, or could not be.</summary>
    public virtual void OnPlacementComplete(bool success)
    {
        if (success)
        {
            PutDown();
            RestoreHiddenScreens();
        }
        else
        {
            ShowTransformTool(true);
        }

        SetState(pItemInstance?.GetUserItemState());
    }

    /// <summary>The object was not bought after all. It is still being carried, so its tool comes back.</summary>
    public virtual void OnPlacementFailed() => ShowTransformTool(pPickedUp);

    public virtual void OnRemoveComplete(bool success)
    {
        if (!success)
        {
            ShowTransformTool(pPickedUp);
            return;
        }

        PutDown();
        OnRemoveCompleted?.Invoke(this);
        DestroySelf();
    }

    public virtual void RestorePreviousPosition()
    {
        if (pUserItemPosition is not { } record)
        {
            return;
        }

        (Transform.LocalPosition, Transform.EulerAngles) = (record.Position, record.Rotation);
        pZooSegment = mDraggedZooSegment = GetZooSegmentAtWorldPoint(Transform.Position, out mDraggedGrid, out _, true);
        pGrid = mDraggedGrid;
    }

    public virtual void PlayPlacementParticles()
    {
    }

    private void PutDown()
    {
        Drop();
        PlayPlacementParticles();
        UnSelect();
    }
}
