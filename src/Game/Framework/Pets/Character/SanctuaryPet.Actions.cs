using ZUVoriv.Item;

namespace ZUVoriv.Pet;

/// <summary>
/// What the pet does with the player: strokes on its head and hip, a tug toy held in its beak and tugged while the
/// pointer is held on it, food and chew toys that it eats, and things it picks up and drops. Each finished action
/// feeds its meters and skills and tells the scene's action-done object.
/// </summary>
public partial class SanctuaryPet : IToyPet
{
    public List<string> _PettingPartAnim = [];
    public float _PettingHeadSize = 0.09f;
    public float _PettingBodySize = 0.18f;
    public string _CustomPettingAnim = "";

    private PetToys? mToys;
    private PetPetting? mPetting;

    internal PetToys Toys => mToys ??= new PetToys(this);

    private PetPetting Petting => mPetting ??= new PetPetting(this);

    public Transform? mBrushObj { get => Toys.BrushObj; set => Toys.BrushObj = value; }

    public Transform? mTOWObj { get => Toys.TOWObj; set => Toys.TOWObj = value; }

    /// <summary>Seconds until the tug toy is let go of: 10 once handed over, held at 2 while tugged.</summary>
    public float mTOWTimer { get => Toys.TOWTimer; set => Toys.TOWTimer = value; }

    public float mTOWPlayTime { get => Toys.TOWPlayTime; set => Toys.TOWPlayTime = value; }

    public bool mChewToy { get => Toys.ChewToy; set => Toys.ChewToy = value; }

    public ItemData? mFoodItemData { get => Toys.FoodItemData; set => Toys.FoodItemData = value; }

    /// <summary>The pet's own collider shrinks out of the way so that the petting parts take the pointer.</summary>
    public override void EnablePetting(bool t)
    {
        if (mCanBePetted)
        {
            base.EnablePetting(t);
            Petting.Enabled(t);
        }
    }

    public void EnablePettingCollider(bool t) => Petting.EnablePettingCollider(t);

    public override void PettingStarted(string partname)
    {
        base.PettingStarted(partname);
        Petting.Started();
    }

    /// <summary>A whole stroke counts as brushing; one cut short, or a brush's or a toy's, does not.</summary>
    public override void ProcessPettingEnded(string partname)
    {
        base.ProcessPettingEnded(partname);
        Petting.Ended();
    }

    public override bool CheckPetting() => Petting.AfterCheck(base.CheckPetting());

    public override bool DoPettingAction(string partname) => Petting.DoPettingAction(partname);

    public bool DoBrushPetting(string partname) => Petting.DoBrushPetting(partname);

    public string GetPettingAnimName(string partname) => Petting.GetPettingAnimName(partname);

    public void SetBrush(Transform? obj) => mBrushObj = obj;

    /// <summary>
    /// Hands the pet a tug toy, or takes it back with none. An angry pet will not take one. A toy taken back after at
    /// least three seconds of tugging counts as play.
    /// </summary>
    public bool SetTOW(Transform? obj) => Toys.SetTOW(obj);

    public void DoTOW(Transform obj) => DoAction(obj, Character_Action.userAction1);

    public void AttachTOW(Transform obj) => AttachToNose(obj, PetToyType.TOW);

    /// <summary>
    /// Tugging lasts while the pointer is held, the pet's head following it; every other action ends with its clip,
    /// as the character's own actions do, so that eating and refusing end too.
    /// </summary>
    public override void RepeatAction()
    {
        if (mAction != Character_Action.userAction1)
        {
            base.RepeatAction();
            return;
        }

        Toys.Tug();
    }

    /// <summary>Food from the bowl is eaten at once: its meters and power-up apply.</summary>
    public bool DoEat(ItemData? inItemData) => Toys.DoEat(inItemData);

    /// <summary>Takes food into the beak and eats it; a full pet refuses it.</summary>
    public bool DoEatFood(Transform obj, ItemData? inItemData) => Toys.DoEatFood(obj, inItemData);

    public bool DoChewToy(Transform obj) => Toys.DoChewToy(obj);

    public void AttachChewToy(Transform obj) => AttachToNose(obj, PetToyType.CHEWTOY);

    public void ResetEatState() => mChewToy = false;

    public string GetEatBerryAnim() => Rand.Range(0, 2) == 0 ? "EatFireflyStanding01" : "EatFireflyStanding02";

    /// <summary>What was eaten or refused is gone; eaten food starts its power-up.</summary>
    public override void ActionDone(Character_Action actionid, bool ended, Transform? actObj) => Toys.ActionDone(actionid, actObj);

    /// <summary>Puts food where the pet's age holds it, in front of its beak.</summary>
    public void SetFoodOffset(Transform inObject, PetToyType inType) => Toys.SetFoodOffset(inObject, inType);

    public SanctuaryPetToyOffset? GetPetToyOffset(PetToyType toyType) => Toys.GetPetToyOffset(toyType);

    public void ApplyPetToyOffset(Transform? trans, PetToyType toyType) => Toys.ApplyPetToyOffset(trans, toyType);

    public void DoPickUp(Transform obj) => DoPickUp(obj, PetToyType.BALL);

    public void DoPickUp(Transform obj, PetToyType toyType) => Toys.DoPickUp(obj, toyType);

    public void AttachPickup(Transform obj, PetToyType toyType) => AttachToNose(obj, toyType);

    public void DoDrop(Transform obj) => PetToys.DoDrop(obj);

    private void AttachToNose(Transform obj, PetToyType toyType) => Toys.AttachToNose(obj, toyType);

    PetAgeData? IToyPet.AgeData => pCurAgeData;

    string IToyPet.NoseBone => _Bone_Nose;

    Camera? IToyPet.ViewCamera => mCamera;

    SceneObject?[]? IToyPet.PettingParts => mPettingBones;

    void IToyPet.TellActionDone(string message, object? value) => TellActionDone(message, value);

    internal void TellActionDone(string message, object? value)
    {
        if (_ActionDoneMessageObject != null)
        {
            _ActionDoneMessageObject.SendMessage(message, value);
        }
    }
}
