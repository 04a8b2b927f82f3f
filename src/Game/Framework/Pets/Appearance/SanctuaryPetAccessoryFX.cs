namespace ZUVoriv.Pet;

/// <summary>
/// What an accessory's template carries for the designer: the placements of its special effects and its materials.
/// Nothing in the game reads it; it keeps the accessory's data with the accessory.
/// </summary>
public sealed class SanctuaryPetAccessoryFX : Component
{
    public List<FXTransform> _SpecialFX = [];
    public Material[] _Materials = [];
}
