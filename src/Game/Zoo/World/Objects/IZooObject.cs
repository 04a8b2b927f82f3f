using ZUVoriv.PlayFabServices;

namespace WQZoo;

/// <summary>Anything that stands in a zoo room. Finger positions count from the top of the screen.</summary>
public interface IZooObject
{
    event Action<IZooObject>? OnReady;
    event Action<IZooObject>? OnUnselected;
    event Action<IZooObject>? OnPlaced;
    event Action<IZooObject>? OnRemoved;
    event Action<IZooObject>? OnTransformToolClose;
    event Action<IZooObject>? OnStored;

    UserItemPosition? pUserItemPosition { get; set; }

    /// <summary>Set only on an object that was taken out of the store.</summary>
    StoreItem? pStoreItem { get; set; }
    CatalogItem? pCatalogItem { get; set; }

    /// <summary>Null until an object from the store is bought.</summary>
    ItemInstance? pItemInstance { get; set; }
    ItemState? pItemState { get; set; }
    ItemState? pNextItemState { get; set; }
    UserItemState? pUserItemState { get; set; }
    ObjectClickable? pObjectClickable { get; }
    bool pPickedUp { get; }

    /// <summary>Called once the records are bound. The object answers with <see cref="OnReady"/>, at once or later.</summary>
    void Init();
    bool IsPointInside(Vector3 worldPosition);
    void OnInitialized();
    void OnAllObjectsReady(ZooSegment zooSegment);
    void OnSelected();
    void UnSelect();
    void OnDragStart(Vector2 position, int fingerID);
    void OnDrag(Vector2 newPosition, Vector2 oldPosition, int fingerID);
    void OnDragEnd(Vector2 position, int fingerID);
    void OnPlace();
    void OnRotate();
    void OnStore();
    void OnRemove();
    void DestroySelf();
    bool CanPlace();
    void OnPlacementComplete(bool success);
    void OnRemoveComplete(bool success);

    /// <summary>The screen points of the object's sides towards +X, -X, +Z and -Z.</summary>
    Vector2[] GetBoundryPositionsOnScreen();
}
