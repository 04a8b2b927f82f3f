using System.Text.Json.Serialization;

namespace ZUVoriv.PlayFabServices;

/// <summary>Where one inventory item stands in a room.</summary>
public class UserItemPosition
{
    public UserItemPosition()
    {
    }

    public UserItemPosition(UserItemPosition other)
    {
        (UserItemPositionID, ParentID, UserInventoryCommonID) =
            (other.UserItemPositionID, other.ParentID, other.UserInventoryCommonID);
        (Position, Rotation, pGameObject) = (other.Position, other.Rotation, other.pGameObject);
    }

    /// <summary>Null until the backend has stored the record.</summary>
    [JsonPropertyName("id")]
    public int? UserItemPositionID { get; set; }

    /// <summary>The record of the item that this one is attached to, such as an animal's habitat.</summary>
    [JsonPropertyName("pid")]
    public int? ParentID { get; set; }

    /// <summary>The item's instance id.</summary>
    [JsonPropertyName("uicid")]
    public string UserInventoryCommonID { get; set; } = "";

    /// <summary>In the parent's space.</summary>
    [JsonPropertyName("pos")]
    public Vector3 Position { get; set; }

    /// <summary>The world rotation, in degrees.</summary>
    [JsonPropertyName("rot")]
    public Vector3 Rotation { get; set; }

    [JsonIgnore]
    public SceneObject? pGameObject { get; set; }

    public UserItemPosition Clone() => (UserItemPosition)MemberwiseClone();

    /// <summary>By identity, so that it holds for an object that has been destroyed since.</summary>
    internal bool IsShownBy(SceneObject? sceneObject) => sceneObject is not null && ReferenceEquals(pGameObject, sceneObject);
}
