namespace ZUVoriv.PlayFabServices;

/// <summary>An object that a room, or an object in it, starts out with.</summary>
public sealed class DefaultObjectData
{
    public string _ItemID = "";

    /// <summary>Where the object goes.</summary>
    public Transform? _Marker;

    public DefaultObjectData()
    {
    }

    public DefaultObjectData(string itemID, Transform marker) => (_ItemID, _Marker) = (itemID, marker);

    public DefaultObjectData(string itemID, Vector3 position, Vector3 rotation) =>
        (_ItemID, pPosition, pRotation) = (itemID, position, rotation);

    /// <summary>In the world.</summary>
    public Vector3 pPosition
    {
        get => _Marker != null ? _Marker.Position : field;
        set;
    }

    public Vector3 pRotation
    {
        get => _Marker != null ? _Marker.LocalEulerAngles : field;
        set;
    }

    /// <summary>The default object that this one stands on.</summary>
    public SceneObject? pParentObject { get; set; }
}
