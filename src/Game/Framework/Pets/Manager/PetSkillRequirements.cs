namespace ZUVoriv.Pet;

/// <summary>A skill that a pet needs before it can grow.</summary>
public sealed class PetSkillRequirements
{
    public PetSkills _Skill;
    public float _Level = 1;
}
