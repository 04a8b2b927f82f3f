using ZUVoriv.CommonInventory;
using ZUVoriv.Resource;

namespace ZUVoriv.Room;

/// <summary>A placed piece of a room: its inventory entry, what sits on it from the start, and its re-skinnable surfaces.</summary>
[ContentName("WebRoomObject")]
public class RoomObject : VTKinetBehaviour
{
    /// <summary>Furniture that stands on this piece when a room is first furnished.</summary>
    public List<DefaultObjectData> _DefaultObjectsData = [];

    /// <summary>Surfaces that texture items can re-skin.</summary>
    public List<CustomizableTextureObject> _CustomizableTextureObjects = [];

    /// <summary>The inventory entry placed as this piece.</summary>
    public UserItemData? pUserItemData { get; set; }

    /// <summary>The state the server gave the piece when it was placed.</summary>
    public UserItemState? pUserItemState { get; private set; }

    /// <summary>Told by the room's save when the piece's item has states.</summary>
    public void SetState(UserItemState state) => pUserItemState = state;

    protected override void OnStart() => GatherClickables();

    protected virtual void GatherClickables()
    {
        foreach (CustomizableTextureObject surface in _CustomizableTextureObjects)
        {
            surface.pObjectClickables ??= [];
            foreach (Renderer renderer in surface._Renderers)
                surface.pObjectClickables.Add(renderer == null ? null : renderer.GetComponent<ObjectClickable>());
        }
    }

    /// <summary>A surface that texture items of one category re-skin.</summary>
    public class CustomizableTextureObject
    {
        public int _Category;
        public List<Renderer> _Renderers = [];

        /// <summary>A material takes the texture when its name contains this, whatever the case.</summary>
        public string _MaterialName = "";

        public List<ObjectClickable?>? pObjectClickables { get; set; }

        public RoomObject? pTextureRoomObject { get; set; }
    }
}
