using System.Collections;
using ZUVoriv.AI;

namespace ZUVoriv.Pet;

/// <summary>
/// Readying one pet: on its model, the behaviour tree, the renderers and the model's clips taken over by the pet's clip
/// player; with its record, the colliders, its type and age, its looks, its bones, its flying skill and trails, and the
/// clips that its bundles bring. The pet makes one.
/// </summary>
internal sealed class PetSetup(SanctuaryPet pet)
{
    /// <summary>On the model: what the pet needs before any record is bound to it.</summary>
    public void TakeModel()
    {
        pet.AIActor ??= pet.GetComponent<AIActor_Pet>();
        pet.mDragonTransform = pet.Transform;
        foreach (SkinnedRenderer skinned in pet.SceneObject.GetComponentsInChildren<SkinnedRenderer>(true))
        {
            pet.mRendererMap[skinned.SceneObject.Name] = skinned;
        }

        TakeModelClips();
    }

    /// <summary>Binds the record, takes its type and age, and readies the meters.</summary>
    public void Init(RaisedPetData pdata, bool noHat)
    {
        TakeColliders();
        pet.pData = pdata;
        pdata.pObject = pet.SceneObject;
        pet.SetTypeInfo(SanctuaryData.FindSanctuaryPetTypeInfo(pdata.PetTypeID), true);
        pet.InitTextureFromData();
        pet.Initialize(Camera.Main, 3);
        pet.InitBones();
        pet.UpdateAccessories(pdata, noHat);
        pet.UpdateShaders();
        pet.mFlySkillLevel = (int)pdata.GetSkillLevel(PetSkills.FLY.ToString());
        pet.mCurrentSkillType = PetSpecialSkillType.RUN;
        pet._CanFly = pet.mFlySkillLevel > 2;
        pet.mTrailFX = [.. pet.GetComponentsInChildren<TrailRenderer>(includeInactive: true).Select(trail => trail.SceneObject)];
        pet.LoadAnimBundles();
        pet.StartRoutine(UpdateAttackAnimState());
        if (pet.pClickCollider != null)
        {
            pet.mFlyPivot = new Vector3(0, -(pet.pClickCollider.Bounds.Max.Y - pet.pClickCollider.Bounds.Min.Y) / 2, 0);
        }

        pet.AIActor?.SetState(pdata.pIsSleeping ? AISanctuaryPetFSM.REST : AISanctuaryPetFSM.NORMAL);
        VTDebug.Log($"Pet {pdata.Name} is ready to be shown", SanctuaryPet.LOG_MASK);
    }

    /// <summary>The heads look about; the head and the hip take strokes, and the third part is the tug toy's.</summary>
    public void InitBones()
    {
        pet.mNumPettingBones = 0;
        foreach (string head in pet._BoneHeads)
        {
            pet.SetHeadBoneFind(head);
        }

        pet.SetPettingBone(pet.GetHeadBoneName(), "PettingHead", Vector3.Zero, pet._PettingHeadSize);
        pet.SetPettingBone(pet._Bone_Hip, "PettingHip", Vector3.Zero, pet._PettingBodySize);
    }

    /// <summary>The clips that the pet's bundles brought are in its clip player; the idle one plays when named.</summary>
    public void ApplyAnimation()
    {
        if (pet.Clips is { } clips)
        {
            AddBundleClips(clips);
            pet.Flight.MakeTables(clips);
        }

        pet._AnimBundles = [];
        pet.mPetAnimationLoadDone = true;
        if (pet._IdleAnimName.Length == 0)
        {
            pet._IdleAnimName = pet._AnimNameIdle;
        }

        if (pet._PettingPartAnim.Count == 0)
        {
            pet._PettingPartAnim = ["GlassDownPetHead", "GlassDownPetBody"];
        }
    }

    /// <summary>Each clip of the bundles joins the pet's clip player under its own name; then the flight tables are filled.</summary>
    public void AddBundleClips(ClipPlayer clips)
    {
        foreach (Bundle bundle in pet.mAssetBundleRequests)
        {
            foreach (string name in bundle.AssetNames)
            {
                if (bundle.Get(name) is AnimationClip clip && !clips.HasClip(ClipName(clip)))
                {
                    clips.AddClip(clip, ClipName(clip));
                }
            }
        }

        pet.mAssetBundleRequests = [];
    }

    public void UpdateAnimStateToAdditive(string inAnim)
    {
        if (pet.Clips?[inAnim] is { } state)
        {
            state.Blending = ClipBlending.Additive;
            state.Wrap = ClipWrap.Once;
            state.Layer = 1;
            state.Time = 0;
        }
    }

    private void TakeColliders()
    {
        pet.pClickCollider = pet.GetComponent<CapsuleCollider>();
        pet.pFlyCollider ??= pet.Transform.Children.FirstOrDefault(child => child.SceneObject.Name == "FlyCollider");
        if (pet.pFlyCollider != null)
        {
            pet.pFlyCollider.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// The model's clips go to the pet's clip player, which its behaviours fade, queue and wrap; the model's own
    /// animator gives way so that the two never pose the bones at once.
    /// </summary>
    private void TakeModelClips()
    {
        if (pet.GetComponent<ClipPlayer>() is not { } player || pet.GetComponent<Animator>() is not { } animator)
        {
            return;
        }

        foreach (AnimationClip clip in animator.Clips.Where(clip => !player.HasClip(ClipName(clip))))
        {
            player.AddClip(clip, ClipName(clip));
        }

        animator.Enabled = false;
        player.Play("IdleStand");
    }

    /// <summary>Three frames in, the attack clips are made to add over whatever plays.</summary>
    private IEnumerator UpdateAttackAnimState()
    {
        for (int i = 0; i < 3; i++)
        {
            yield return null;
        }

        UpdateAnimStateToAdditive(pet._AttackAnim);
        UpdateAnimStateToAdditive(pet._FlyAttackAnim);
    }

    private static string ClipName(AnimationClip clip) => clip.Name[(clip.Name.LastIndexOf('.') + 1)..];
}
