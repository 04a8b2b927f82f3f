namespace ZUVoriv.Pet;

/// <summary>How a mood slows a ridden or flying pet.</summary>
public sealed class SanctuaryPetSpeedModifier
{
    public Character_Mood _Mood = Character_Mood.angry;
    public float _Mounted = 0.1f;
    public float _Flight = 0.1f;
}
