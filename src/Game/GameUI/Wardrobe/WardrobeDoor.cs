namespace WQZoo.Wardrobe;

/// <summary>The lodge's wardrobe door: a click opens the wardrobe.</summary>
public sealed class WardrobeDoor : Component
{
    /// <summary>Sent by the door's clickable.</summary>
    public void OnClick(SceneObject clicked) => Wardrobe.Open();
}
