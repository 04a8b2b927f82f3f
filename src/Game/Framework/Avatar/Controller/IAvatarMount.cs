namespace ZUVoriv.Avatar;

/// <summary>
/// What the keeper's controller asks of the pet it rides or that walks with it. The pet's character answers; the keeper
/// finds the current one through <see cref="AvatarController.pCurrentMount"/>.
/// </summary>
public interface IAvatarMount
{
    /// <summary>The pet's age index; 2 is a teen, 3 an adult.</summary>
    int pAge { get; }

    bool pIsMounted { get; }

    bool pIsFlying { get; set; }

    /// <summary>The pet's kind cannot fly.</summary>
    bool pFlightless { get; }

    /// <summary>The pet's run speed at its age.</summary>
    float pRunSpeed { get; }

    /// <summary>A health meter at or below this counts as defeat.</summary>
    float _MinPetMeterValue { get; }

    SceneObject? pFlyCollider { get; }

    float GetMountedSpeedModifer();

    float GetFlightSpeedModifer();

    float GetHealthMeterValue();

    void TriggerJumpEvent(bool isJump);

    bool IsSwimming();

    void CheckSwim(Collider water);

    void OnFlyLanding(SceneObject avatar);

    void OnFlyDismount(SceneObject avatar, bool fallToGround);

    /// <summary>The keeper was sent elsewhere at once; a flight it was on is over.</summary>
    void OnTelportedToPlayer();

    void SetClickableActive(bool active);
}
