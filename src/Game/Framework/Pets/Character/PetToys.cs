using ZUVoriv.Item;

namespace ZUVoriv.Pet;

/// <summary>
/// What one pet holds in its beak: a tug toy handed over and let go of, food and chew toys that it eats or refuses, the
/// brush that strokes it, and the time it was tugged. The pet makes one and keeps the toys' names for it.
/// </summary>
internal sealed class PetToys(IToyPet pet)
{
    private const int TOY_SLOT = 2;
    private const float TOW_HANDED = 10;
    private const float TOW_HELD = 2;
    private const float TOW_LOOK_DEPTH = 1.2f;
    private const float TOW_COUNTS = 3;

    public Transform? BrushObj { get; set; }

    public Transform? TOWObj { get; set; }

    public float TOWTimer { get; set; }

    public float TOWPlayTime { get; set; }

    public bool ChewToy { get; set; }

    public ItemData? FoodItemData { get; set; }

    public bool DoEat(ItemData? inItemData)
    {
        FoodItemData = inItemData;
        pet.UpdateActionMeters(PetActions.EAT, 1, true, true);
        return true;
    }

    public bool SetTOW(Transform? obj)
    {
        if (obj != null)
        {
            if (pet.HasMood(Character_Mood.angry))
            {
                obj.SceneObject.SetActive(false);
                pet.DoAction(obj, Character_Action.userAction8);
                return false;
            }

            obj.SceneObject.Layer = Math.Max(0, Layers.FromName("IgnoreGroundRay"));
            AttachToNose(obj, PetToyType.TOW);
            TOWTimer = TOW_HANDED;
            TOWObj = obj;
            HoldToyInPettingSlot(obj.SceneObject);
            return true;
        }

        ReleaseTOW();
        return true;
    }


    /// <summary>Takes food into the beak and eats it; a full pet refuses it.</summary>
    public bool DoEatFood(Transform obj, ItemData? inItemData)
    {
        ChewToy = false;
        SetFoodOffset(obj, PetToyType.FOOD);
        if (pet.HasMood(Character_Mood.full))
        {
            pet.DoAction(obj, Character_Action.userAction8);
            return false;
        }

        pet.RemovePowerUpScale();

        SetFoodOffset(obj, PetToyType.FOOD);
        pet.DoEat(obj);
        FoodItemData = inItemData;
        return true;
    }

    public bool DoChewToy(Transform obj)
    {
        ChewToy = false;
        if (pet.HasMood(Character_Mood.angry))
        {
            obj.SceneObject.SetActive(false);
            pet.DoAction(obj, Character_Action.userAction8);
            return false;
        }

        ChewToy = true;
        AttachToNose(obj, PetToyType.CHEWTOY);
        pet.DoEat(obj);
        return true;
    }


    /// <summary>What was eaten or refused is gone; eaten food starts its power-up.</summary>
    public void ActionDone(Character_Action actionid, Transform? actObj)
    {
        if (actionid == Character_Action.eat)
        {
            if (ChewToy)
            {
                pet.TellActionDone("OnActionDone", PetActions.CHEWTOY);
            }
            else if (FoodItemData != null)
            {
                pet.StartPowerUp(pet.GetPowerUpType(FoodItemData), pet.GetAttributes(FoodItemData) ?? "");
            }

            DestroyObject(actObj);
        }
        else if (actionid == Character_Action.userAction8)
        {
            DestroyObject(actObj);
        }
    }


    private void HoldToyInPettingSlot(SceneObject? toy)
    {
        if (pet.PettingParts != null && pet.PettingParts.Length > TOY_SLOT)
        {
            pet.PettingParts[TOY_SLOT] = toy;
        }
    }

    private void ReleaseTOW()
    {
        if (TOWObj != null)
        {
            TOWObj.SetParent(null);
            EngineObject.Destroy(TOWObj.SceneObject);
        }

        TOWTimer = 0;
        if (TOWPlayTime >= TOW_COUNTS)
        {
            pet.UpdateActionMeters(PetActions.TOW, 1, true, true);
        }

        TOWPlayTime = 0;
        TOWObj = null;
        HoldToyInPettingSlot(null);
        pet.TellActionDone("OnActionDone", PetActions.TOW);
    }

    /// <summary>A toy handed over and never tugged is let go of after its time; tugging holds the timer.</summary>
    public void Step(float delta)
    {
        if (TOWTimer > 0 && TOWObj != null)
        {
            TOWTimer -= delta;
            if (TOWTimer <= 0)
            {
                SetTOW(null);
            }
        }
    }

    /// <summary>
    /// Tugging lasts while the pointer is held, the pet's head following it; let go, the pet stands and looks about again.
    /// </summary>
    public void Tug()
    {
        if (!Input.VTInput.GetMouseButton(0))
        {
            pet.SetState(Character_State.idle);
            pet.SetLookAtObject(null, true, Vector3.Zero);
            return;
        }

        TOWTimer = TOW_HELD;
        TOWPlayTime += Time.Delta;
        if (pet.ViewCamera != null)
        {
            // The point under the pointer 1.2 in front of the camera, measured along the view and not along the ray.
            Vector3 pointer = new(Input.VTInput.mousePosition.X, Input.VTInput.mousePosition.Y, TOW_LOOK_DEPTH);
            pet.SetLookAt(pet.ViewCamera.ScreenToWorld(pointer) + (Vector3.UnitY * 0.2f), true);
        }
    }

    private static void DestroyObject(Transform? obj)
    {
        if (obj != null)
        {
            EngineObject.Destroy(obj.SceneObject);
        }
    }

    /// <summary>Puts food where the pet's age holds it, in front of its beak.</summary>
    public void SetFoodOffset(Transform inObject, PetToyType inType)
    {
        if (GetPetToyOffset(inType) is not { } offset)
        {
            return;
        }

        inObject.LocalPosition = pet.Transform.TransformPoint(offset._PositionOffset);
        inObject.LocalScale = offset._Scale;
        inObject.LocalRotation = Quaternion.Euler(offset._Rotation + pet.Transform.LocalRotation.EulerAngles);
    }

    public SanctuaryPetToyOffset? GetPetToyOffset(PetToyType toyType)
    {
        if (pet.AgeData?._PetToyOffset.Find(offset => offset._PetToyType == toyType) is { } found)
        {
            return found;
        }

        VTDebug.LogError("Could not find PetToy offset : " + pet.pTypeInfo?._Name + ", " + pet.AgeData?._Name + ", " + toyType);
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

    /// <summary>Held things go still in the beak and fall freely again once dropped.</summary>
    public void DoPickUp(Transform obj, PetToyType toyType)
    {
        AttachToNose(obj, toyType);
        SetHeld(obj, true);
    }

    public static void DoDrop(Transform obj)
    {
        obj.SetParent(null);
        SetHeld(obj, false);
    }

    public void AttachToNose(Transform obj, PetToyType toyType)
    {
        obj.SetParent(pet.FindBoneTransform(pet.NoseBone) ?? pet.Transform, false);
        ApplyPetToyOffset(obj, toyType);
    }

    private static void SetHeld(Transform obj, bool held)
    {
        if (obj.SceneObject.GetComponent<RigidBody>() is { } body)
        {
            body.IsKinematic = held;
        }
    }
}
