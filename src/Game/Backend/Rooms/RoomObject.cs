namespace ZUVoriv.PlayFabServices;

/// <summary>Links a placed object to its room record and its inventory item.</summary>
public class RoomObject : VTKinetBehaviour
{
    /// <summary>What stands on this object when it is itself one of a room's default objects.</summary>
    public List<DefaultObjectData> _DefaultObjectsData = [];

    public List<CustomizableTextureObject> _CustomizableTextureObjects = [];

    public virtual UserItemPosition? pUserItemPosition { get; set; }
    public virtual ItemInstance? pItemInstance { get; set; }

    protected override void OnStart()
    {
        foreach (var surface in _CustomizableTextureObjects)
        {
            surface.pObjectClickables.AddRange(surface._Renderers.Select(each => each.GetComponent<ObjectClickable>()));
        }
    }

    /// <summary>A surface of the object whose texture the player can choose.</summary>
    public sealed class CustomizableTextureObject
    {
        public int _Category;
        public List<Renderer> _Renderers = [];
        public string _MaterialName = "";

        /// <summary>One for each renderer; null where it has none.</summary>
        public List<ObjectClickable?> pObjectClickables { get; } = [];

        public RoomObject? pTextureRoomObject { get; set; }
    }
}
