using ZUVoriv.CommonInventory;
using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace ZUVoriv.Room;

public partial class UIDen
{
    private void Move(Vector3 direction)
    {
        if (!IsChosenAlive(out SceneObject piece))
            return;
        Vector3 local = m_Room.Transform.InverseTransformPoint(piece.Transform.Position) + direction * m_Step;
        if (TryStand(piece, local))
            Queue(piece);
    }

    private void Turn()
    {
        if (!IsChosenAlive(out SceneObject piece))
            return;
        Quaternion before = piece.Transform.Rotation;
        piece.Transform.Rotation = Quaternion.Euler(0, 45, 0) * before;
        if (Crowds(piece))
        {
            piece.Transform.Rotation = before;
            Say(m_NoRoomText);
            return;
        }

        Queue(piece);
    }

    /// <summary>
    /// Notes where the piece now stands, and where each thing on it now stands, since they moved with it: a pot noted
    /// where the table used to be would come back floating there.
    /// </summary>
    private void Queue(SceneObject piece)
    {
        foreach (RoomObject moved in piece.GetComponentsInChildren<RoomObject>())
        {
            SceneObject each = moved.SceneObject;
            SceneObject? parent = each.Transform.Parent?.GetComponentInParent<RoomObject>()?.SceneObject;
            UserItemPositionList.UpdateObject(m_Room._Id, each, moved.pUserItemData, parent);
        }

        Save();
    }

    /// <summary>The piece and whatever stands on it go back to the player's things, which the server counts again.</summary>
    private void TakeBack()
    {
        if (!IsChosenAlive(out SceneObject piece))
            return;
        string name = NameOf(piece);
        m_Room.RemoveRoomObject(piece, destroy: true);
        (mChosen, m_TxtChosen.pText) = (null, "");
        Say(name + " is back among your things.");
        Save();
    }

    /// <summary>An owned piece goes to the middle of the room; its unit leaves the inventory when the server saves it.</summary>
    private void Place(int itemID)
    {
        if (mOwned?.FindItem(itemID) is not { Quantity: > 0, Item: { } item } entry || item.AssetName is not { } address)
            return;
        ResourceManager.LoadAssetFromBundle(address, (_, loadEvent, _, asset, _) =>
        {
            if (loadEvent != ResourceLoadEvent.COMPLETE || asset is not SceneObject template)
                return;
            var record = new UserItemPosition(item, Vector3.Zero, Vector3.Zero) { UserInventoryCommonID = entry.UserInventoryID };
            if (m_Room.CreateObject(template, record, false, null) is not { } placed)
                return;
            placed.Transform.SetParent(m_Room.Transform, keepWorldPose: false);
            StandWhereThereIsRoom(placed);
            if (placed.GetComponent<RoomObject>() is { } piece)
                piece.pUserItemData = entry;
            UserItemPositionList.CreateObject(m_Room._Id, placed, entry, null);
            mOwned.RemoveItem(entry, 1);
            Choose(placed);
            ShowOwned();
            Save();
        }, typeof(EngineObject));
    }

    private void Save()
    {
        if (UserItemPositionList.Save(m_Room._Id, m_Room.OnSaveUserItemPositionEventHandler, null))
        {
            mChangeSent = true;
            Say("Saving your den...");
        }
    }

    /// <summary>
    /// Only a change that the player made is "saved": the furnishing of a first visit is kept too, but the player
    /// changed nothing, so the den is only ready.
    /// </summary>
    private void OnSaved(bool success)
    {
        if (success)
        {
            Say(mChangeSent ? "Your den is saved." : "Your den is ready.");
            mChangeSent = false;
            LoadOwned();
            return;
        }

        // Nothing is lost: the changes wait in the room's list and go out again.
        Say("The den could not be saved just now. It will try again.");
        mRetryAt = Time.RealNow + RetrySeconds;
    }

    private void LoadOwned() => CommonInventoryService.GetCommonInventory(
        CommonInventoryData.DefaultContainer,
        CommonInventoryData.WhenLoaded(CommonInventoryData.DefaultContainer, inventory =>
        {
            mOwned = inventory;
            ShowOwned();
        }),
        null);

    private void ShowOwned()
    {
        if (this == null)
            return;
        m_Owned.ClearChildren();
        UserItemData[] owned = [.. mOwned?.GetItems(FurnitureCategory)?.Where(entry => entry.Quantity > 0) ?? []];
        if (m_TxtNoFurniture != null)
            m_TxtNoFurniture.pVisible = owned.Length == 0;
        foreach (UserItemData entry in owned)
        {
            UIWidget row = m_Owned.AddWidget(entry.Item.ItemName ?? "Furniture");
            row.pText = $"{entry.Item.ItemName} x{entry.Quantity}";
            row.GetComponent<DenFurnitureEntry>()!.pItemID = entry.Item.ItemID;
        }
    }

    private bool IsChosenAlive(out SceneObject piece)
    {
        piece = mChosen!;
        if (mChosen != null)
            return true;
        Say("Press a piece of furniture first.");
        return false;
    }
}
