/*
 * Answers where a part sits on the keeper and which renderer and material carry its look. A part
 * is found in two steps, the parent bone and then a holder below it, so GetParentBone and
 * GetPartInstanceName must be asked with the same type and index. FindRenderer and
 * GetMaterialIndex then lead from the holder to the material that takes a texture or colour, and
 * the colouring methods build on them or on the renderers below an object. Part and bone names
 * come from the settings, and part types are compared without regard to case.
 */
namespace ZUVoriv.Avatar;

public sealed partial class AvatarData
{
    /// <summary>
    /// Index 0 means the left side of a paired type.
    /// </summary>
    public static string GetParentBone(string? partType) => GetParentBone(partType, 0);

    /// <summary>The bone path, below the keeper's root, that carries a part; empty is the root itself.</summary>
    public static string GetParentBone(string? partType, int index)
    {
        BoneSettings b = pBoneSettings;
        AvatarPartSettings n = pPartSettings;
        bool left = index == 0;
        // The index matters only for the paired types: 0 is left and any other value is right.
        // Feet with index 1 give FOOTR_PARENT_BONE, while the left foot's own name gives
        // FOOTL_PARENT_BONE whatever the index. A null or unknown type falls through to the empty
        // path, the root.
        return Is(partType, n.AVATAR_PART_LEGS) ? b.LEGS_PARENT_BONE
            : Is(partType, n.AVATAR_PART_FOOT_LEFT) ? b.FOOTL_PARENT_BONE
            : Is(partType, n.AVATAR_PART_FOOT_RIGHT) ? b.FOOTR_PARENT_BONE
            : Is(partType, n.AVATAR_PART_FEET) ? (left ? b.FOOTL_PARENT_BONE : b.FOOTR_PARENT_BONE)
            : Is(partType, n.AVATAR_PART_WRISTBAND_LEFT) ? b.WRISTBANDL_PARENT_BONE
            : Is(partType, n.AVATAR_PART_WRISTBAND_RIGHT) ? b.WRISTBANDR_PARENT_BONE
            : Is(partType, n.AVATAR_PART_WRISTBAND) ? (left ? b.WRISTBANDL_PARENT_BONE : b.WRISTBANDR_PARENT_BONE)
            : Is(partType, n.AVATAR_PART_HAND_LEFT) ? b.HANDLEFT_PARENT_BONE
            : Is(partType, n.AVATAR_PART_HAND_RIGHT) ? b.HANDRIGHT_PARENT_BONE
            : Is(partType, n.AVATAR_PART_HAND) ? (left ? b.HANDLEFT_PARENT_BONE : b.HANDRIGHT_PARENT_BONE)
            : Is(partType, n.AVATAR_PART_TOP) ? b.TOP_PARENT_BONE
            : Is(partType, n.AVATAR_PART_HEAD) ? b.HEAD_PARENT_BONE
            : Is(partType, n.AVATAR_PART_HAIR) ? b.HAIR_PARENT_BONE
            : Is(partType, n.AVATAR_PART_HAT) || Is(partType, n.AVATAR_PART_FACEMASK) ? b.HAT_PARENT_BONE
            : Is(partType, n.AVATAR_PART_WING) ? b.WING_PARENT_BONE
            : Is(partType, n.AVATAR_PART_TAIL) ? b.TAIL_PARENT_BONE
            : Is(partType, n.AVATAR_PART_HAND_PROP_RIGHT) ? b.HAND_PROP_RIGHT_BONE
            : Is(partType, n.AVATAR_PART_SHOULDERPAD) ? (left ? b.SHOULDERPADLEFT_PARENT_BONE : b.SHOULDERPADRIGHT_PARENT_BONE)
            : Is(partType, n.AVATAR_PART_SHOULDERPAD_LEFT) ? b.SHOULDERPADLEFT_PARENT_BONE
            : Is(partType, n.AVATAR_PART_SHOULDERPAD_RIGHT) ? b.SHOULDERPADRIGHT_PARENT_BONE
            : Is(partType, n.AVATAR_PART_BACK) ? b.BACK_PARENT_BONE
            : "";
    }

    /// <summary>The name of a part's holder: paired parts name each side.</summary>
    public static string GetPartInstanceName(string? partType, int index)
    {
        AvatarPartSettings n = pPartSettings;
        bool left = index == 0;
        if (Is(partType, n.AVATAR_PART_FEET))
        {
            return left ? n.AVATAR_PART_FOOT_LEFT : n.AVATAR_PART_FOOT_RIGHT;
        }

        if (Is(partType, n.AVATAR_PART_WRISTBAND))
        {
            return left ? n.AVATAR_PART_WRISTBAND_LEFT : n.AVATAR_PART_WRISTBAND_RIGHT;
        }

        if (Is(partType, n.AVATAR_PART_HAND))
        {
            return left ? n.AVATAR_PART_HAND_LEFT : n.AVATAR_PART_HAND_RIGHT;
        }

        if (Is(partType, n.AVATAR_PART_SHOULDERPAD))
        {
            return left ? n.AVATAR_PART_SHOULDERPAD_LEFT : n.AVATAR_PART_SHOULDERPAD_RIGHT;
        }

        // A type that is not paired names its own holder, in the caller's spelling. Null becomes
        // an empty name.
        return partType ?? "";
    }

    /// <summary>
    /// Finds the holder, not the model or renderer below it. Null comes back when the root, the
    /// bone or the holder is missing.
    /// </summary>
    public static SceneObject? GetPartObject(Transform? rootTransform, string? partType, int idx) =>
        rootTransform == null ? null : Under(rootTransform, GetParentBone(partType, idx), GetPartInstanceName(partType, idx))?.SceneObject;

    /// <summary>
    /// Takes the bone and holder name ready-made, so it also finds children that are no part, such
    /// as the bone that PlaceOnBody looks for.
    /// </summary>
    public static Transform? GetPartInstance(SceneObject? inAvatar, string inParent, string inName) =>
        inAvatar == null ? null : Under(inAvatar.Transform, inParent, inName);

    /// <summary>Body parts on the shared skeleton keep their holder and only take the new mesh.</summary>
    public static bool IsMeshSwap(string? partType)
    {
        AvatarPartSettings n = pPartSettings;
        // A type not listed here, such as a hat, wing or tail, is built afresh on each change. For
        // paired parts the list holds the common name only; the name of a single side, such as the
        // left foot, gives false.
        return Is(partType, n.AVATAR_PART_LEGS) || Is(partType, n.AVATAR_PART_FEET) || Is(partType, n.AVATAR_PART_WRISTBAND)
            || Is(partType, n.AVATAR_PART_HAND) || Is(partType, n.AVATAR_PART_TOP) || Is(partType, n.AVATAR_PART_HEAD)
            || Is(partType, n.AVATAR_PART_HAIR);
    }

    public static string GetPartShaderType(string? partType)
    {
        _ = partType;
        return pShaderSettings.SHADER_DIFFUSE;
    }

    /// <summary>The renderer of a part: the root's own, else the first found among its children, nearest first.</summary>
    public static Renderer? FindRenderer(Transform? inRoot)
    {
        // A null root is logged as an error here, whereas FindRendererInChildren passes over it
        // quietly. A caller for whom null is normal should test first.
        if (inRoot == null)
        {
            Log.Error("Input object is null");
            return null;
        }

        return OwnRenderer(inRoot) ?? FindRendererInChildren(inRoot);
    }

    /// <summary>
    /// Tests the direct children before going deeper, then searches one branch to its end before
    /// the next. With root children A and B, a renderer three levels down through A is returned
    /// before one two levels down through B, so "nearest" holds only within the same parent.
    /// </summary>
    public static Renderer? FindRendererInChildren(Transform? inRoot)
    {
        if (inRoot == null)
        {
            return null;
        }

        foreach (Transform child in inRoot.Children)
        {
            if (OwnRenderer(child) is { } renderer)
            {
                return renderer;
            }
        }

        foreach (Transform child in inRoot.Children)
        {
            if (FindRendererInChildren(child) is { } renderer)
            {
                return renderer;
            }
        }

        return null;
    }

    /// <summary>The index of the material of a role, and the texture property it takes; -1 when there is none.</summary>
    public static int GetMaterialIndex(Renderer? meshRenderer, AvatarMatType t, ref string texName)
    {
        ShaderSettings s = pShaderSettings;
        // The property for multi-material renderers, and also what texName holds whenever the
        // result is -1.
        texName = s.SHADER_PROP_PART;
        Material[] materials = meshRenderer == null ? [] : meshRenderer.SharedMaterials;
        // A lone material serves eyes, mouth or skin, each through its own texture property, and
        // its name is not looked at. The main and rank roles give -1 here.
        if (materials.Length == 1)
        {
            (int index, string property) = t switch
            {
                AvatarMatType.EYES => (0, s.SHADER_PROP_EYES),
                AvatarMatType.MOUTH => (0, s.SHADER_PROP_MOUTH),
                AvatarMatType.SKIN => (0, s.SHADER_PROP_NON_GLOBAL_SKIN),
                _ => (-1, texName),
            };
            texName = property;
            return index;
        }

        // From here on the renderer has several materials or none. Eyes and mouth have no role
        // name of their own below and are searched for as skin.
        if (t == AvatarMatType.MOUTH)
        {
            Log.Error("mouth????");
        }

        string role = t switch
        {
            AvatarMatType.MAIN => "maintex",
            AvatarMatType.RANK => "ranktex",
            _ => "skintex",
        };
        for (int i = 0; i < materials.Length; i++)
        {
            // The role is a case-sensitive part of the material's name, and the first match wins.
            // With materials "a_maintex" and "a_ranktex", RANK gives 1 and SKIN gives -1. Empty
            // slots are skipped but still count towards the index.
            if (materials[i] != null && materials[i].Name.Contains(role, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Colours every material below the object that has the colour property.</summary>
    public static void ApplyColorToObject(Transform? inInstance, Color color)
    {
        if (inInstance == null)
        {
            return;
        }

        string property = pShaderSettings.SHADER_PROP_COLOR;
        foreach (Renderer renderer in inInstance.SceneObject.GetComponentsInChildren<Renderer>(true))
        {
            foreach (Material material in renderer.Materials)
            {
                // Setting a colour only where the property exists lets materials of other shaders
                // pass untouched.
                if (material.HasProperty(property))
                {
                    material.SetColor(property, color);
                }
            }
        }
    }

    /// <summary>
    /// Colours the rank material of each renderer below the keeper. A renderer with a single
    /// material is passed over, since GetMaterialIndex gives -1 for the rank role there.
    /// </summary>
    public static void ApplyAvatarRankStyle(SceneObject? inAvatar, Color rColor)
    {
        if (inAvatar == null)
        {
            return;
        }

        string property = pShaderSettings.SHADER_PROP_RANK_COLOR;
        foreach (Renderer renderer in inAvatar.GetComponentsInChildren<Renderer>(true))
        {
            string texName = "";
            int index = GetMaterialIndex(renderer, AvatarMatType.RANK, ref texName);
            // The index was found in SharedMaterials and is used on Materials, so both lists must
            // keep the same order.
            if (index >= 0 && renderer.Materials[index] is { } material && material.HasProperty(property))
            {
                material.SetColor(property, rColor);
            }
        }
    }

    /// <summary>
    /// A skinned renderer wins over a plain one on the same object. The cast gives both sides of
    /// the ?? a common type.
    /// </summary>
    private static Renderer? OwnRenderer(Transform transform) =>
        (Renderer?)transform.SceneObject.GetComponent<SkinnedRenderer>() ?? transform.SceneObject.GetComponent<MeshRenderer>();

    /// <summary>
    /// An empty parent means the holder hangs directly on the root. A missing parent bone gives
    /// null rather than a search elsewhere.
    /// </summary>
    private static Transform? Under(Transform root, string parent, string name) =>
        string.IsNullOrEmpty(parent) ? root.Find(name) : root.Find(parent)?.Find(name);

    private static bool Is(string? a, string b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);
}
