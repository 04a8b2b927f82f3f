using System.Globalization;

namespace ZUVoriv.Pet;

/// <summary>
/// One pet's growing up: the age taken, with its bones' sizes and its pace; whether the skills its age asks for are
/// learnt, and the progress shown while some are missing; the skills put back to nothing for a new age; and the click
/// collider that each age sizes. The pet makes one.
/// </summary>
internal sealed class PetGrowth(SanctuaryPet pet)
{
    /// <summary>
    /// Whether the skills that this age asks for are learnt, so that the pet may grow. An age that asks for none never
    /// says so: the manager asks every frame, and such a pet would grow on and on. While skills are missing, the
    /// progress shown counts them only by what they have reached.
    /// </summary>
    public bool CheckForSkillCompleted()
    {
        if (pet.pCurAgeData is not { } age || pet.mTypeInfo == null || pet.pData is not { } data)
        {
            return false;
        }

        float needed = age._MinTotalSkillLevelToNextAge;
        Log("Check pet skills, needed = " + Invariant(needed));
        if (data.pStage == RaisedPetStage.ADULT)
        {
            return false;
        }

        float reached = 0, unmetRequired = 0, unmetReached = 0;
        bool met = true;
        var note = new System.Text.StringBuilder();
        foreach (PetSkillRequirements required in age._SkillsRequired)
        {
            float level = data.GetSkillLevel(required._Skill.ToString());
            note.Append("---- Checking ").Append(required._Skill).Append(" = ").Append(Invariant(level)).Append('\n');
            if (level >= required._Level)
            {
                reached += level;
            }
            else
            {
                met = false;
                unmetRequired += required._Level;
                unmetReached += level;
            }
        }

        Log(note.ToString());
        if (met)
        {
            pet.mSkillLevel = reached;
            bool enough = age._SkillsRequired.Count > 0 && reached >= needed;
            Log((enough ? "Check pet skills Met total = " : "Check pet skills NOT MET total = ") + Invariant(reached));
            return enough;
        }

        pet.mSkillLevel = reached >= needed - unmetRequired ? unmetReached + (needed - unmetRequired) : reached;
        return false;
    }

    /// <summary>
    /// Takes an age. A pet of another age needs another model, so the manager makes it anew; an egg that has not
    /// hatched keeps its stage, since its age index is that of a baby.
    /// </summary>
    public bool SetAge(int age, bool save, bool resetSkills, SceneObject? inPictureDoneReceiver)
    {
        if (pet.pData == null || pet.mTypeInfo == null || age < 0 || age >= pet.mTypeInfo._AgeData.Count)
        {
            return false;
        }

        bool hatched = pet.pData.pStage >= RaisedPetStage.BABY;
        if (hatched && age != RaisedPetData.GetAgeIndex(pet.pData.pStage) && SanctuaryManager.pInstance is { } manager && manager != null)
        {
            if (resetSkills)
            {
                ResetSkills();
            }

            manager.CreateCurrentPet(pet.pData, age, inPictureDoneReceiver, save, null);
            return true;
        }

        pet.pAge = age;
        PetAgeData data = pet.pCurAgeData = pet.mTypeInfo._AgeData[age];
        foreach (PetAgeBoneData bone in data._BoneInfo)
        {
            pet.SetBoneScale0(bone._BoneName, bone._Scale);
        }

        pet._WalkSpeed = data._WalkSpeed;
        pet._RunSpeed = data._RunSpeed;
        if (resetSkills)
        {
            ResetSkills();
        }

        RestoreClickCollider(pet.mPettingAllowed);
        if (hatched)
        {
            pet.pData.SetState(RaisedPetData.GetGrowthStage(age), save);
        }

        if (save && SanctuaryManager.pInstance is { } owner && owner != null)
        {
            owner.TakePicture(pet.SceneObject, null, true);
        }

        return true;
    }

    /// <summary>A baby grows straight into a teen.</summary>
    public bool GrowToNextAge()
    {
        pet.mTypeInfo = SanctuaryData.FindSanctuaryPetTypeInfo(pet.pData?.PetTypeID ?? -1);
        if (pet.pData == null || pet.mTypeInfo == null || pet.pAge >= pet.mTypeInfo._AgeData.Count - 1)
        {
            VTDebug.LogError("Pet growing :: Already reached max age");
            return false;
        }

        int age = RaisedPetData.GetAgeIndex(pet.pData.pStage) + (pet.pData.pStage == RaisedPetStage.BABY ? 2 : 1);
        Log("Pet growing to " + age);
        return pet.SetAge(age, true, true, null);
    }

    public void ResetSkills()
    {
        foreach (PetSkillRequirements required in pet.pCurAgeData?._SkillsRequired ?? [])
        {
            pet.pData?.UpdateSkillData(required._Skill.ToString(), 0, false);
            Log("Age Change Skill reset " + required._Skill);
        }
    }

    /// <summary>The pet's own collider takes the age's size, unless petting has shrunk it out of the pointer's way.</summary>
    public void RestoreClickCollider(bool pettingAllowed)
    {
        if (pet.pClickCollider is not { } collider || pet.pCurAgeData is not { _ClickRadius: > 0 } age || pettingAllowed)
        {
            return;
        }

        collider.Radius = age._ClickRadius;
        collider.Height = age._ClickHeight;
        collider.Center = age._ClickCenter;
    }

    private static void Log(string note) => VTDebug.Log(note, SanctuaryPet.LOG_MASK);

    private static string Invariant(float value) => value.ToString(CultureInfo.InvariantCulture);
}
