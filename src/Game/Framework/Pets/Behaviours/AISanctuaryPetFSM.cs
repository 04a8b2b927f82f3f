namespace ZUVoriv.AI;

/// <summary>What the pet is about; each drives a state of the pet's tree named as <see cref="AIActor_Pet"/> maps it.</summary>
public enum AISanctuaryPetFSM
{
    NORMAL = 0,
    PET_PLAY = 1,
    MOUNTED = 2,
    SCIENCE_LAB = 3,
    CINEMATIC = 4,
    REST = 5,
    CUSTOM = 6,
    IDLE = 7,
    SWIMMING = 8,
    NAVMESHFOLLOW = 9,
    SPLINEFOLLOW = 10,
}
