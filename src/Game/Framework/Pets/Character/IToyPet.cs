using ZUVoriv.Item;

namespace ZUVoriv.Pet;

/// <summary>
/// What the toys need of the pet that holds them: its age's toy offsets, its nose and the slot of its petting parts
/// that a toy takes, the view that a tug is pulled in, its moods, the actions and clips of holding, eating and refusing,
/// and what food does to its meters and power-ups.
/// </summary>
internal interface IToyPet
{
    Transform Transform { get; }

    SanctuaryPetTypeInfo? pTypeInfo { get; }

    PetAgeData? AgeData { get; }

    /// <summary>The bone that toys and food are held at.</summary>
    string NoseBone { get; }

    /// <summary>The view that the pointer tugs the toy in.</summary>
    Camera? ViewCamera { get; }

    /// <summary>The pet's petting parts, one slot of which a tug toy in the beak takes.</summary>
    SceneObject?[]? PettingParts { get; }

    bool HasMood(Character_Mood m);

    void DoAction(Transform? obj, Character_Action actionid);

    void DoEat(Transform? obj);

    void SetState(Character_State newstate);

    void SetLookAt(Vector3 pos, bool tween);

    void SetLookAtObject(Transform? obj, bool tween, Vector3 offset);

    Transform? FindBoneTransform(string bname);

    void UpdateActionMeters(PetActions actionID, float percentage, bool doUpdateSkill, bool doSave);

    SanctuaryPowerUpType GetPowerUpType(ItemData? inItemData);

    string? GetAttributes(ItemData? inItemData);

    void StartPowerUp(SanctuaryPowerUpType inType, string inData);

    /// <summary>Ends a shrink, since a pet that eats or rides cannot stay shrunk.</summary>
    bool RemovePowerUpScale();

    /// <summary>Tells the scene's action-done object.</summary>
    void TellActionDone(string message, object? value);
}
