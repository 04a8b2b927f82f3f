using ZUVoriv.AI;
using ZUVoriv.Avatar;

namespace ZUVoriv.Pet;

/// <summary>
/// What a ride needs of the pet that carries the keeper: besides keeping with the keeper, its type and age, its state
/// in its behaviour tree and as a character, the skill it moves with, its pace and the designer's settings of a ride,
/// and the few things that a ride ends (a shrink, a power-up, a swim).
/// </summary>
internal interface IRiddenPet : IPetFollower
{
    SceneObject SceneObject { get; }

    SanctuaryPetTypeInfo? pTypeInfo { get; }

    int pAge { get; }

    /// <summary>Whether the pet is the player's own, the one the manager keeps.</summary>
    bool IsCurrentPet { get; }

    AIActor_Pet? Tree { get; }

    /// <summary>How the pet moves now: it runs, or it flies.</summary>
    PetSpecialSkillType SkillType { get; set; }

    float mFlyGlideTime { get; set; }

    /// <summary>The speed the pet both runs and flies at.</summary>
    float RidePace { set; }

    PetRideSettings RideSettings { get; }

    /// <summary>The object told when the pet is done with an action; put aside while the pet is ridden.</summary>
    SceneObject? ActionDoneListener { get; set; }

    T? GetComponent<T>()
        where T : class;

    Transform? FindBone(string name);

    void ClearRoot(bool bClearPos);

    void SetState(Character_State newstate);

    void SetFidgetOnOff(bool isOn);

    void FallToGround();

    bool IsSwimming();

    void TriggerMountEvent(bool isMount, PetSpecialSkillType skillType);

    void EndPowerUp(bool isMounted);

    /// <summary>Ends a shrink: a pet that rides cannot be shrunk by a shrimp.</summary>
    bool RemovePowerUpScale();

    /// <summary>The keeper rode the pet out of the water: it swims no more.</summary>
    void CheckRiddenSwimEnd();
}

/// <summary>How the designer set a pet up to be ridden: its seat and root bones, a second rider's offset, and its flying.</summary>
internal readonly record struct PetRideSettings(string SeatBone, string RootBone, Vector3 PillionOffset, AvatarFlyingData FlyingData, bool NoFlyingLanding);
