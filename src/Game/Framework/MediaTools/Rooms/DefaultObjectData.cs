namespace ZUVoriv.Room;

/// <summary>A piece of furniture that a new room, or a placed piece, starts with.</summary>
public class DefaultObjectData
{
    /// <summary>The catalogue item placed.</summary>
    public int _ItemID;

    /// <summary>Where it goes, by the marker's local position and turn, when set.</summary>
    public Transform? _Marker;

    public DefaultObjectData()
    {
    }

    public DefaultObjectData(int itemID, Vector3 position, Vector3 rotation) => (_ItemID, pPosition, pRotation) = (itemID, position, rotation);

    public DefaultObjectData(int itemID, Transform marker) => (_ItemID, _Marker) = (itemID, marker);

    /// <summary>Where it goes when it has no marker.</summary>
    public Vector3 pPosition { get; set; }

    /// <summary>Its turn, in degrees.</summary>
    public Vector3 pRotation { get; set; }

    /// <summary>The placed piece it sits on; none at the room's own level.</summary>
    public SceneObject? pParentObject { get; set; }
}
