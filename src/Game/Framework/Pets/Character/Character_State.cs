namespace ZUVoriv.Pet;

/// <summary>What a creature is busy with; the state decides its work in each frame.</summary>
public enum Character_State
{
    unknown = 0,
    idle = 1,
    move = 2,
    action = 3,
    sleep = 4,
    petting = 5,
    attached = 6,
}
