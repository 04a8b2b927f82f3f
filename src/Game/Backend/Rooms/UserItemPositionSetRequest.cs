using System.Text.Json.Serialization;

namespace ZUVoriv.PlayFabServices;

/// <summary>A position that waits to be saved.</summary>
public sealed class UserItemPositionSetRequest : UserItemPosition
{
    /// <summary>The place in the same save's create list of a parent that has no id yet.</summary>
    [JsonPropertyName("pix")]
    public int? ParentIndex { get; set; }

    internal SceneObject? Parent { get; private set; }

    /// <summary>Counts the changes, so that a reply can tell whether it confirms the latest.</summary>
    internal int Revision { get; private set; }

    internal UserItemPositionSetRequest PopulateObjectData(SceneObject sceneObject, string itemInstanceId)
    {
        var transform = sceneObject.Transform;
        pGameObject = sceneObject;
        UserInventoryCommonID = itemInstanceId;
        Position = transform.LocalPosition;
        Rotation = transform.EulerAngles;
        Parent = transform.Parent != null ? transform.Parent.SceneObject : null;
        Revision++;
        return this;
    }
}
