using ZUVoriv.Resource;

namespace ZUVoriv.Room;

/// <summary>The cottage's inner door: pressing it goes into the den.</summary>
public class DenDoor : Component, IClickTarget
{
    /// <summary>The den's own level.</summary>
    public string _DenLevel = "LodgeDenRoom";

    public void OnPointerClick(PointerEvent pointer) => ResourceManager.LoadLevel(_DenLevel);
}
