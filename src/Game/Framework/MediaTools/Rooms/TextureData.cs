namespace ZUVoriv.Room;

/// <summary>A texture item waiting to re-skin the surface it belongs on.</summary>
public class TextureData(Texture texture, RoomObject roomObject)
{
    public Texture _Texture = texture;
    public RoomObject _RoomObject = roomObject;
}
