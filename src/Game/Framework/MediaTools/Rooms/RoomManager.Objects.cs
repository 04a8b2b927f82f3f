/*
 * Turns loaded assets into pieces standing in the room, and finishes a round once its pieces are
 * there. CreateObject and CreateTextureObject make the objects, tie them to their record and
 * inventory entry, and add them to the lists that the round checks count. For a stored room
 * LinkParentForObjects then rebuilds what stands on what, and ApplyObjectsTexture paints the
 * hosts, in that order, since a texture finds its host through the hierarchy. For default pieces
 * OnDefaultObjectsCreated starts the next round or saves the room.
 */
using ZUVoriv.CommonInventory;
using ZUVoriv.Resource;

namespace ZUVoriv.Room;

public partial class RoomManager
{
    /// <summary>Places a template's copy for the record, or a holder for a texture; none for anything else.</summary>
    public virtual SceneObject? CreateObject(object? asset, UserItemPosition userItemPosition, bool createDefaultObject, SceneObject? parentObject)
    {
        if (asset == null)
            return null;
        if (asset is Texture texture)
            return CreateTextureObject(texture, userItemPosition, createDefaultObject, parentObject);
        if (asset is not SceneObject template)
        {
            VTDebug.LogError("Object creation of type " + asset.GetType().Name + " is not done.");
            return null;
        }

        SceneObject placed = Instantiate(template, parentObject?.Transform, keepWorldPose: true);
        userItemPosition.pKinetObject = placed;
        LoadItemTexture(userItemPosition, placed);
        // A stored record is made with no parent, so its local position is its world position for
        // now; LinkParentForObjects later moves it under its parent and keeps that pose.
        placed.Transform.LocalPosition = userItemPosition.Position;
        placed.Transform.Rotation = Quaternion.Euler(userItemPosition.Rotation);
        RoomObject? piece = placed.GetComponent<RoomObject>();
        // The entry is looked up while the item is still held: QueueDefault reads it from the
        // piece and then takes a unit out of the inventory.
        if (piece != null)
            piece.pUserItemData = EntryOf(userItemPosition);
        // CheckStoredRoundDone counts this list, so a stored piece left out of it would keep the
        // round from ending.
        mKinetObjectReferenceList.Add(placed);
        if (createDefaultObject)
            QueueDefault(placed, piece, parentObject);
        return placed;
    }

    /// <summary>
    /// The holder only ties the texture to its record and takes a place under a host. The texture
    /// waits in mTextureDataList, because a stored holder gets its parent only when all loads of
    /// the round have ended.
    /// </summary>
    public SceneObject CreateTextureObject(
        Texture texture, UserItemPosition userItemPosition, bool createDefaultObject, SceneObject? parentObject, int layer = 0)
    {
        UserItemData entry = EntryOf(userItemPosition);
        SceneObject holder = SceneObject.Create<Transform>(texture.Name, parentObject?.Transform);
        userItemPosition.pKinetObject = holder;
        RoomObject piece = holder.AddComponent<RoomObject>();
        piece.pUserItemData = entry;
        (mTextureDataList ??= []).Add(new TextureData(texture, piece));
        mKinetObjectReferenceList.Add(holder);
        if (createDefaultObject)
        {
            UserItemPositionList.CreateObject(_Id, holder, entry, parentObject);
            mCreatedDefaultObjects.Add(holder);
        }

        return holder;
    }

    /// <summary>
    /// Without a record or an item the entry comes back as constructed. Otherwise it stands for one
    /// unit, with an inventory ID only if the record carries one.
    /// </summary>
    public UserItemData CreateUserItemData(UserItemPosition? userItemPosition)
    {
        var entry = new UserItemData();
        if (userItemPosition?.Item is not { } item)
            return entry;
        (entry.Item, entry.Quantity, entry.Uses) = (item, 1, item.Uses);
        if (userItemPosition.UserInventoryCommonID is int id)
            entry.UserInventoryID = id;
        return entry;
    }

    /// <summary>Each texture item re-skins the first surface of its host that takes its category, replacing what was there.</summary>
    public void ApplyObjectsTexture()
    {
        if (mTextureDataList is not { Count: > 0 })
            return;
        foreach (TextureData waiting in mTextureDataList.ToArray())
        {
            // The host is the top of the holder's hierarchy. If that has no RoomObject, nothing is
            // painted, and the texture is still dropped by the Clear at the end.
            if (waiting._RoomObject == null || waiting._RoomObject.Transform.Root.SceneObject.GetComponent<RoomObject>() is not { } host)
                continue;
            foreach (RoomObject.CustomizableTextureObject surface in host._CustomizableTextureObjects)
            {
                if (waiting._RoomObject.pUserItemData?.Item.HasCategory(surface._Category) != true)
                    continue;
                // If two surfaces share the category, both passes of the loop land on the first
                // one. The name is lowered because SetObjectTexture compares it with lowered
                // material names.
                RoomObject.CustomizableTextureObject first = host._CustomizableTextureObjects.First(each => each._Category == surface._Category);
                SetObjectTexture(waiting._Texture, first._Renderers, first._MaterialName.ToLowerInvariant());
                // The second test keeps an item from removing itself when the loop reaches the
                // same surface again.
                if (first.pTextureRoomObject != null && first.pTextureRoomObject != waiting._RoomObject)
                    RemoveRoomObject(first.pTextureRoomObject.SceneObject, true);
                first.pTextureRoomObject = waiting._RoomObject;
            }
        }

        mTextureDataList.Clear();
    }

    /// <summary>
    /// Paints each material whose name contains the given part. The part must come in lower case,
    /// since only the material's name is lowered here.
    /// </summary>
    public void SetObjectTexture(Texture? texture, List<Renderer>? rendererList, string materialSubString)
    {
        if (rendererList == null || texture == null)
            return;
        foreach (Material material in rendererList.Where(renderer => renderer != null).SelectMany(renderer => renderer.Materials))
        {
            if (material.Name.ToLowerInvariant().Contains(materialSubString, StringComparison.Ordinal))
                material.MainTexture = texture;
        }
    }

    /// <summary>
    /// Puts each placed item under the one it stands on. A link that would make an item stand on itself, or on something
    /// that stands on it, is skipped with an error in the log: the item stays where it is, and the room still loads.
    /// </summary>
    public virtual void LinkParentForObjects()
    {
        if (UserItemPositionList.GetList(_Id) is not { } records)
            return;
        foreach (UserItemPosition child in records.Where(record => record.Item != null && record.ParentID != null && record.pKinetObject != null))
        {
            // A parent with no record, or whose load made no object, leaves the child where it was
            // placed.
            if (records.Find(record => record.UserItemPositionID != null && record.UserItemPositionID == child.ParentID) is not { pKinetObject: { } parent } || parent == null)
                continue;
            // If item 1 names 2 as its parent and 2 names 1, the record that comes first is
            // linked; for the other, this test finds the parent already under the child.
            if (parent.Transform.IsChildOf(child.pKinetObject!.Transform))
                VTDebug.LogError($"Room {_Id}: item {child.UserItemPositionID} cannot stand on {child.ParentID}, which stands on it.");
            else
                child.pKinetObject.Transform.SetParent(parent.Transform, keepWorldPose: true);
        }
    }

    /// <summary>
    /// The object may be gone by the time its texture arrives, so it is checked again here.
    /// </summary>
    public void TextureLoadEventHandler(string url, ResourceLoadEvent resourceLoadEvent, float progress, object? texture, object? userData)
    {
        if (resourceLoadEvent == ResourceLoadEvent.ERROR)
            VTDebug.LogError("Texture " + url + " failed to load.");
        else if (resourceLoadEvent == ResourceLoadEvent.COMPLETE && userData is SceneObject placed && placed != null && texture is Texture loaded)
            Util.SetObjectTexture(placed, 0, loaded);
    }

    /// <summary>The next round places what stands on this round's pieces; without one, the whole room is saved at once.</summary>
    public virtual void OnDefaultObjectsCreated()
    {
        // For a table whose own defaults list a lamp, the first round places the table, the second
        // the lamp, and the third list is empty, so the room is saved.
        var next = new List<DefaultObjectData>();
        foreach (RoomObject piece in mCreatedDefaultObjects.Where(placed => placed != null).Select(placed => placed.GetComponent<RoomObject>()).OfType<RoomObject>())
        {
            foreach (DefaultObjectData entry in piece._DefaultObjectsData)
            {
                // PlaceDefault hands this on to CreateObject, so the new piece is made under the
                // one it belongs to.
                entry.pParentObject = piece.SceneObject;
                next.Add(entry);
            }
        }

        if (next.Count > 0)
            AddDefaultObjects(next);
        else
            UserItemPositionList.Save(_Id, OnSaveUserItemPositionEventHandler, null);
    }

    /// <summary>
    /// A placed unit leaves the inventory, so a stored piece's item may no longer be held; the
    /// record then supplies an entry of its own.
    /// </summary>
    private UserItemData EntryOf(UserItemPosition record) =>
        (record.Item is { } item ? Inventory.FindItem(item.ItemID) : null) ?? CreateUserItemData(record);

    private void LoadItemTexture(UserItemPosition record, SceneObject placed)
    {
        // Only the first texture is used. A name such as "a/b/c" splits at the last slash into
        // bundle "a/b" and asset "c"; with no slash, or just one at the start, nothing is loaded.
        if (record.Item?.Texture is [{ TextureName: { } name }, ..] && name.LastIndexOf('/') is > 0 and var slash)
            ResourceManager.LoadAssetFromBundle(name[..slash], name[(slash + 1)..], TextureLoadEventHandler, typeof(Texture), inUserData: placed);
    }

    private void QueueDefault(SceneObject placed, RoomObject? piece, SceneObject? parentObject)
    {
        UserItemData? entry = piece?.pUserItemData;
        UserItemPositionList.CreateObject(_Id, placed, entry, parentObject);
        // The unit now stands in the room, so it must not also count as one left to place.
        if (entry?.Item is { } item && Inventory.FindItem(item.ItemID) is { } held)
            Inventory.RemoveItem(held, 1);
        mCreatedDefaultObjects.Add(placed);
    }
}
