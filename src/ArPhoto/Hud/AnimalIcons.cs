namespace ZERezedAD;

/// <summary>The strip of animal pictures on the HUD. The mode has one animal a round, so it shows none yet; the HUD
/// hands it each animal all the same, so that a strip of several can be drawn here later.</summary>
public sealed class AnimalIcons : Component
{
    /// <summary>The pictures, one for each animal the strip could show.</summary>
    public Sprite[] Icons = [];

    public void SetUpAnimalIcon(string name, int i)
    {
    }
}
