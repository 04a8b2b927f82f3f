/*
 * Turns an item picked in the store or the inventory into an object carried over the map. Both
 * selection handlers give Spawn an asset name and a callback that ties the catalogue data to the
 * new object. Spawn waits for the template to load, puts a copy where GetSpawnPosition says, and
 * hands it to Carry, which selects it as picked up. From then on the touch code moves it, guided
 * by mSelectedObject and mZooObjectHit.
 */
using ZUVoriv.Input;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Resource;

namespace WQZoo;

// Bringing an item of the store or the inventory into the zoo, for the player to place.
public sealed partial class ZooGridManager
{
    private const int LastFinger = -1;

    /// <summary>The store's list, out of which items are dragged.</summary>
    public UIStoreCategoryItemsMenuWQZoo? _StoreCategoryItem;

    /// <summary>The next item appears in the middle of the screen, and not under the pointer.</summary>
    public bool pSpawnOnClick { get; set; }

    public void OnInventoryItemSelected(ItemInstance itemInstance)
    {
        pSpawnOnClick = true;
        Spawn(itemInstance.GetAssetName(), zooObject =>
        {
            zooObject.pItemInstance = itemInstance;
            zooObject.pCatalogItem = CatalogManager.GetItem(itemInstance.ItemId);
        });
    }

    public void OnStoreItemSelected(StoreItemData? storeItemData)
    {
        if (CatalogManager.GetItem(storeItemData?._StoreItem.ItemId) is { } kind)
        {
            Spawn(kind.AssetName, zooObject =>
                (zooObject.pStoreItem, zooObject.pCatalogItem) = (storeItemData!._StoreItem, kind));
        }
    }

    /// <summary>
    /// Gives the middle of the cell nearest to where the ray strikes the floor, or null when it
    /// misses the floor, strikes something outside a ZooSegment, or finds no cell.
    /// </summary>
    private static Vector3? FreeCellAlong(Ray ray) =>
        Physics.CastRay(ray, out var hit, Ground.Reach, Ground.FloorLayer)
        && hit.Collider.GetComponentInParent<ZooSegment>()?.GetNearestCell(hit.Point, false, out _, out var middle) != null
            ? middle
            : null;

    private void Spawn(string? assetName, Action<IZooObject> bind)
    {
        ResourceManager.LoadAssetFromBundle(assetName, AssetDownloadHandler, typeof(SceneObject));

        void AssetDownloadHandler(string url, ResourceLoadEvent loadEvent, float progress, object? asset, object? userData)
        {
            // The load answers through this callback, by which time the manager may be gone;
            // nothing is created then.
            if (this != null && loadEvent == ResourceLoadEvent.COMPLETE && asset is SceneObject template)
            {
                Carry(Instantiate(template, GetSpawnPosition(), template.Transform.Rotation), bind);
            }
        }
    }

    private void Carry(SceneObject spawned, Action<IZooObject> bind)
    {
        if (!spawned.TryGetComponent(out ZooObject? zooObject))
        {
            VTDebug.LogError($"{spawned.Name} cannot be placed in the zoo");
            Destroy(spawned);
            return;
        }

        zooObject.pObjectClickable?._MessageObject = SceneObject;
        // Binding comes before selection, so the object already has its catalogue data when PickUp
        // and Init run.
        bind(zooObject);
        SetSelectedObject(zooObject, pickUp: true);
        zooObject.Init();
        // No press came down on the object itself, so the hit is set by hand; without it OnDragEnd
        // would not pass the release on.
        mZooObjectHit = true;

        // The drag out of the store may have begun before the object's bundle arrived.
        if (pIsDragging && VTInput.GetFingerOrMousePos(LastFinger) is { } pointer)
        {
            zooObject.OnDragStart(TouchManager.ConvertToScreenPoint(pointer.XY), 0);
        }
        else
        {
            zooObject.ShowTransformTool(true);
        }
    }

    private Vector3 GetSpawnPosition()
    {
        if (pSpawnOnClick && !pIsDragging)
        {
            var middle = Ground.RayThrough(Screen.Size / 2);
            // Falls back from a free cell to the bare ground, and then to the origin.
            return FreeCellAlong(middle) ?? Ground.PointUnder(middle) ?? Vector3.Zero;
        }

        return VTInput.GetFingerOrMousePos(LastFinger) is { } pointer
            ? Ground.PointUnder(Ground.RayThrough(pointer.XY)) ?? Vector3.Zero
            : Vector3.Zero;
    }
}
