namespace ZUVoriv.Pet;

/// <summary>What a creature feels; several at once.</summary>
[Flags]
public enum Character_Mood
{
    nothing = 0,
    firedup = 1,
    happy = 2,
    angry = 4,
    hungry = 8,
    full = 16,
    tired = 32,
    sick = 64,
}
