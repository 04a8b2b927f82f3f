using ZUVoriv.Resource;

namespace ZUVoriv.Pet;

/// <summary>
/// A skin swaps the materials and shape of the pet's renderers that it names, by growth stage; taking it off gives them
/// back the materials of the pet's own model.
/// </summary>
public partial class SanctuaryPet
{
    /// <summary>The name of the skin object worn; empty for the model's own.</summary>
    public string mSkinApplied = "";

    private readonly List<SceneObject> mSkinEffects = [];

    public void UpdateMaterials(SceneObject? materialsObject)
    {
        if (materialsObject != null)
        {
            if (materialsObject.GetComponent<PetSkin>() is not { } skin || materialsObject.Name == mSkinApplied)
            {
                return;
            }

            if (mSkinApplied.Length > 0)
            {
                ResetSkinData();
            }

            SetSkinData(skin);
            UpdateShaders();
        }
        else if (mSkinApplied.Length > 0)
        {
            ResetSkinData();
            UpdateShaders();
        }
    }

    /// <summary>The skin's materials and mesh of the record's stage go on the renderers that the skin may change.</summary>
    public void SetSkinData(PetSkin dragonSkin)
    {
        RaisedPetStage stage = pData?.pStage ?? RaisedPetStage.ADULT;
        (Material[] main, Material[] lod) = stage switch
        {
            RaisedPetStage.TITAN => (dragonSkin._TitanMaterials, dragonSkin._TitanLODMaterials),
            RaisedPetStage.BABY => (dragonSkin._BabyMaterials, dragonSkin._BabyMaterials),
            _ => (dragonSkin._Materials, dragonSkin._LODMaterials),
        };
        Mesh? mesh = stage == RaisedPetStage.BABY ? dragonSkin._BabyMesh : dragonSkin._Mesh;
        foreach ((string name, Renderer renderer) in pRendererMap)
        {
            if (!dragonSkin.IsRendererAllowedToChange(name))
            {
                continue;
            }

            if (main.Length > 0)
            {
                Material[] chosen = name.Contains("LOD", StringComparison.Ordinal) && lod.Length > 0 ? lod : main;
                renderer.Materials = [.. chosen.Select(material => new Material(material))];
                mGivenMaterials[name] = chosen;
            }

            if (mesh != null && renderer is SkinnedRenderer skinned)
            {
                skinned.Mesh = mesh;
            }
        }

        mSkinApplied = dragonSkin.SceneObject.Name;
        PlaceSkinEffects(stage switch
        {
            RaisedPetStage.TITAN => dragonSkin._TitanParticles,
            RaisedPetStage.BABY => dragonSkin._BabyParticles,
            _ => dragonSkin._Particles,
        });
    }

    /// <summary>The renderers take back the materials and mesh of the model of the pet's age and gender.</summary>
    public void ResetSkinData()
    {
        if (pCurAgeData?._PetResList is not { Count: >= 2 } models)
        {
            VTDebug.LogError("pCurAgeData._PetResList empty for pet " + SceneObject.Name);
            return;
        }

        SantuayPetResourceInfo model = models[0]._Gender == pData?.Gender ? models[0] : models[1];
        if (ResourceManager.LoadAssetFromBundle(model._Prefab, typeof(SceneObject)) is not SceneObject template)
        {
            VTDebug.LogError("The model " + model._Prefab + " is not loaded, so the skin stays on " + SceneObject.Name);
            return;
        }

        ResourceManager.Unload(model._Prefab, true);
        foreach (SkinnedRenderer own in template.GetComponentsInChildren<SkinnedRenderer>(true))
        {
            // The model's own renderer is on its root, which the pet's copy names anew.
            string name = own.SceneObject == template ? SceneObject.Name : own.SceneObject.Name;
            if (pRendererMap.GetValueOrDefault(name) is SkinnedRenderer worn)
            {
                worn.Materials = [.. own.SharedMaterials.Select(material => new Material(material))];
                mGivenMaterials[name] = own.SharedMaterials;
                // A renderer that the template leaves empty, as the saddle's, keeps what the pet wears there.
                worn.Mesh = own.Mesh ?? worn.Mesh;
            }
        }

        mSkinApplied = "";
        RemoveSkinEffects();
    }

    /// <summary>The skin's effects for the stage stand on their bones, moved and turned as the skin says.</summary>
    private void PlaceSkinEffects(List<PetSkin.ParticleData> effects)
    {
        RemoveSkinEffects();
        foreach (PetSkin.ParticleData placement in effects)
        {
            if (placement._ParticleObject == null)
            {
                continue;
            }

            SceneObject effect = Instantiate(placement._ParticleObject);
            effect.Transform.SetParent(FindBone(placement._BoneName) ?? Transform, false);
            effect.Transform.LocalPosition = placement._PositionOffset;
            effect.Transform.LocalRotation = Quaternion.Euler(placement._RotationOffset);
            mSkinEffects.Add(effect);
        }
    }

    private void RemoveSkinEffects()
    {
        foreach (SceneObject effect in mSkinEffects)
        {
            if (effect != null)
            {
                Destroy(effect);
            }
        }

        mSkinEffects.Clear();
    }
}
