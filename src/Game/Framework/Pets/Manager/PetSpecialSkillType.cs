namespace ZUVoriv.Pet;

/// <summary>How a ridden pet moves.</summary>
public enum PetSpecialSkillType
{
    RUN = 0,
    FLY = 1,
    SWIM = 2,
}
