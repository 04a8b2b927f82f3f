using ZUVoriv.Item;
using ZUVoriv.UI;

namespace ZUVoriv.Pet;

/// <summary>
/// What the pet does with the player: strokes on its head and hip, a tug toy held in its beak and tugged while the
/// pointer is held on it, food and chew toys that it eats, and things it picks up and drops. Each finished action
/// feeds its meters and skills and tells the scene's action-done object.
/// </summary>
public partial class SanctuaryPet
{
    public List<string> _PettingPartAnim = [];
    public float _PettingHeadSize = 0.09f;
    public float _PettingBodySize = 0.18f;
    public string _CustomPettingAnim = "";

    [Runtime] public Transform? mBrushObj;
    [Runtime] public Transform? mTOWObj;

    /// <summary>Seconds until the tug toy is let go of: 10 once handed over, held at 2 while tugged.</summary>
    [Runtime] public float mTOWTimer;
    [Runtime] public float mTOWPlayTime;
    [Runtime] public bool mChewToy;
    [Runtime] public ItemData? mFoodItemData;

    private const int TOY_SLOT = 2;
    private const float TOW_HANDED = 10;
    private const float TOW_HELD = 2;
    private const float TOW_COUNTS = 3;

    /// <summary>The pet's own collider shrinks out of the way so that the petting parts take the pointer.</summary>
    public override void EnablePetting(bool t)
    {
        if (!mCanBePetted)
        {
            return;
        }

        base.EnablePetting(t);
        EnablePettingCollider(t);

        // The toy in the beak fills a petting slot, so that a press takes it; it stays in sight while it is tugged.
        if (mTOWObj != null && !mTOWObj.SceneObject.ActiveSelf)
        {
            mTOWObj.SceneObject.SetActive(true);
        }
    }

    public void EnablePettingCollider(bool t)
    {
        if (pClickCollider == null)
        {
            return;
        }

        if (t)
        {
            pClickCollider.Radius = 0.001f;
        }
        else
        {
            RestoreClickCollider();
        }
    }

    public override void PettingStarted(string partname)
    {
        base.PettingStarted(partname);
        UICursorManager.SetCursor("Activate");
        if (mBrushObj != null)
        {
            mBrushObj.SceneObject.SendMessage("StartBrushing", null);
        }

        TellActionDone("OnPettingStart", null);
    }

    /// <summary>A whole stroke counts as brushing; one cut short, or a brush's or a toy's, does not.</summary>
    public override void ProcessPettingEnded(string partname)
    {
        base.ProcessPettingEnded(partname);
        UICursorManager.SetCursor("Arrow");
        if (mBrushObj != null)
        {
            mBrushObj.SceneObject.SendMessage("StopBrushing", false);
            return;
        }

        if (mTOWObj != null)
        {
            return;
        }

        if (mPettingTimer <= 0)
        {
            UpdateActionMeters(PetActions.BRUSH, 1, true, true);
        }

        TellActionDone("OnPettingEnd", null);
    }

    public override bool CheckPetting()
    {
        bool petted = base.CheckPetting();
        if (!petted && mPettingAllowed && mCamera != null)
        {
            Ray ray = mCamera.ScreenToRay(new Vector2(Input.VTInput.mousePosition.X, Input.VTInput.mousePosition.Y));
            mMouseOverPettingParts = PettingPartUnder(ray) != null;
            UICursorManager.SetCursor(mMouseOverPettingParts ? "Activate" : "Arrow");
        }

        return petted;
    }

    public override bool DoPettingAction(string partname)
    {
        if (mBrushObj != null || mTOWObj == null)
        {
            return DoBrushPetting(partname);
        }

        DoTOW(mTOWObj);
        return true;
    }

    public bool DoBrushPetting(string partname)
    {
        string anim = GetPettingAnimName(partname);
        if (anim.Length == 0)
        {
            return false;
        }

        if (Clips?.IsPlaying(anim) != true && Clips?.HasClip(anim) == true)
        {
            SetLookAtObject(null, true, Vector3.Zero);
            PlayAnimation(anim, ClipWrap.Loop, 1, _CrossFadeTime);
        }

        return true;
    }

    public string GetPettingAnimName(string partname)
    {
        if (_CustomPettingAnim.Length > 0)
        {
            return _CustomPettingAnim;
        }

        int index = Array.FindIndex(mPettingBones ?? [], part => part != null && part.Name == partname);
        return index >= 0 && index < _PettingPartAnim.Count ? _PettingPartAnim[index] : "";
    }

    public void SetBrush(Transform? obj) => mBrushObj = obj;

    /// <summary>
    /// Hands the pet a tug toy, or takes it back with none. An angry pet will not take one. A toy taken back after at
    /// least three seconds of tugging counts as play.
    /// </summary>
    public bool SetTOW(Transform? obj)
    {
        if (obj != null)
        {
            if (HasMood(Character_Mood.angry))
            {
                obj.SceneObject.SetActive(false);
                DoAction(obj, Character_Action.userAction8);
                return false;
            }

            obj.SceneObject.Layer = Math.Max(0, Layers.FromName("IgnoreGroundRay"));
            AttachTOW(obj);
            mTOWTimer = TOW_HANDED;
            mTOWObj = obj;
            HoldToyInPettingSlot(obj.SceneObject);
            return true;
        }

        ReleaseTOW();
        return true;
    }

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

        if (!Input.VTInput.GetMouseButton(0))
        {
            SetState(Character_State.idle);
            SetLookAtObject(null, true, Vector3.Zero);
            return;
        }

        mTOWTimer = TOW_HELD;
        mTOWPlayTime += Time.Delta;
        if (mCamera != null)
        {
            Ray ray = mCamera.ScreenToRay(new Vector2(Input.VTInput.mousePosition.X, Input.VTInput.mousePosition.Y));
            SetLookAt(ray.Origin + (ray.Direction * 1.2f) + (Vector3.UnitY * 0.2f), true);
        }
    }

    /// <summary>Food from the bowl is eaten at once: its meters and power-up apply.</summary>
    public bool DoEat(ItemData? inItemData)
    {
        mFoodItemData = inItemData;
        UpdateActionMeters(PetActions.EAT, 1, true, true);
        return true;
    }

    /// <summary>Takes food into the beak and eats it; a full pet refuses it.</summary>
    public bool DoEatFood(Transform obj, ItemData? inItemData)
    {
        mChewToy = false;
        SetFoodOffset(obj, PetToyType.FOOD);
        if (HasMood(Character_Mood.full))
        {
            DoAction(obj, Character_Action.userAction8);
            return false;
        }

        if (mPowerUpType == SanctuaryPowerUpType.SHRIMP)
        {
            mPowerUpTimer = 0;
            mPowerUpType = SanctuaryPowerUpType.NONE;
        }

        SetFoodOffset(obj, PetToyType.FOOD);
        DoEat(obj);
        mFoodItemData = inItemData;
        return true;
    }

    public bool DoChewToy(Transform obj)
    {
        mChewToy = false;
        if (HasMood(Character_Mood.angry))
        {
            obj.SceneObject.SetActive(false);
            DoAction(obj, Character_Action.userAction8);
            return false;
        }

        mChewToy = true;
        AttachChewToy(obj);
        DoEat(obj);
        return true;
    }

    public void AttachChewToy(Transform obj) => AttachToNose(obj, PetToyType.CHEWTOY);

    public void ResetEatState() => mChewToy = false;

    public string GetEatBerryAnim() => Rand.Range(0, 2) == 0 ? "EatFireflyStanding01" : "EatFireflyStanding02";

    /// <summary>What was eaten or refused is gone; eaten food starts its power-up.</summary>
    public override void ActionDone(Character_Action actionid, bool ended, Transform? actObj)
    {
        if (actionid == Character_Action.eat)
        {
            if (mChewToy)
            {
                TellActionDone("OnActionDone", PetActions.CHEWTOY);
            }
            else if (mFoodItemData != null)
            {
                StartPowerUp(GetPowerUpType(mFoodItemData), GetAttributes(mFoodItemData) ?? "");
            }

            DestroyObject(actObj);
        }
        else if (actionid == Character_Action.userAction8)
        {
            DestroyObject(actObj);
        }
    }

    /// <summary>Puts food where the pet's age holds it, in front of its beak.</summary>
    public void SetFoodOffset(Transform inObject, PetToyType inType)
    {
        if (GetPetToyOffset(inType) is not { } offset)
        {
            return;
        }

        inObject.LocalPosition = Transform.TransformPoint(offset._PositionOffset);
        inObject.LocalScale = offset._Scale;
        inObject.LocalRotation = Quaternion.Euler(offset._Rotation + Transform.LocalRotation.EulerAngles);
    }

    public SanctuaryPetToyOffset? GetPetToyOffset(PetToyType toyType)
    {
        if (pCurAgeData?._PetToyOffset.Find(offset => offset._PetToyType == toyType) is { } found)
        {
            return found;
        }

        VTDebug.LogError("Could not find PetToy offset : " + mTypeInfo?._Name + ", " + pCurAgeData?._Name + ", " + toyType);
        return null;
    }

    public void ApplyPetToyOffset(Transform? trans, PetToyType toyType)
    {
        if (trans == null)
        {
            return;
        }

        SanctuaryPetToyOffset? offset = GetPetToyOffset(toyType);
        trans.LocalPosition = offset?._PositionOffset ?? Vector3.Zero;
        trans.LocalScale = offset?._Scale ?? Vector3.One;
        trans.LocalRotation = offset != null ? Quaternion.Euler(offset._Rotation) : Quaternion.Identity;
    }

    public void DoPickUp(Transform obj) => DoPickUp(obj, PetToyType.BALL);

    public void DoPickUp(Transform obj, PetToyType toyType)
    {
        AttachPickup(obj, toyType);
        if (obj.SceneObject.GetComponent<RigidBody>() is { } body)
        {
            body.IsKinematic = true;
        }
    }

    public void AttachPickup(Transform obj, PetToyType toyType) => AttachToNose(obj, toyType);

    public void DoDrop(Transform obj)
    {
        obj.SetParent(null);
        if (obj.SceneObject.GetComponent<RigidBody>() is { } body)
        {
            body.IsKinematic = false;
        }
    }

    private void AttachToNose(Transform obj, PetToyType toyType)
    {
        obj.SetParent(FindBoneTransform(_Bone_Nose) ?? Transform, false);
        ApplyPetToyOffset(obj, toyType);
    }

    private void HoldToyInPettingSlot(SceneObject? toy)
    {
        if (mPettingBones != null && mPettingBones.Length > TOY_SLOT)
        {
            mPettingBones[TOY_SLOT] = toy;
        }
    }

    private void ReleaseTOW()
    {
        if (mTOWObj != null)
        {
            mTOWObj.SetParent(null);
            Destroy(mTOWObj.SceneObject);
        }

        mTOWTimer = 0;
        if (mTOWPlayTime >= TOW_COUNTS)
        {
            UpdateActionMeters(PetActions.TOW, 1, true, true);
        }

        mTOWPlayTime = 0;
        mTOWObj = null;
        HoldToyInPettingSlot(null);
        TellActionDone("OnActionDone", PetActions.TOW);
    }

    /// <summary>A toy handed over and never tugged is let go of after its time; tugging holds the timer.</summary>
    private void StepToy(float delta)
    {
        if (mTOWTimer > 0 && mTOWObj != null)
        {
            mTOWTimer -= delta;
            if (mTOWTimer <= 0)
            {
                SetTOW(null);
            }
        }
    }

    private void TellActionDone(string message, object? value)
    {
        if (_ActionDoneMessageObject != null)
        {
            _ActionDoneMessageObject.SendMessage(message, value);
        }
    }

    private void DestroyObject(Transform? obj)
    {
        if (obj != null)
        {
            Destroy(obj.SceneObject);
        }
    }
}
