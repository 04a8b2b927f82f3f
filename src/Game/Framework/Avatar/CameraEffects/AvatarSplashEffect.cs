/*
 * Puts the splashed look on the avatar's parts by swapping the shader of each part's first
 * material. SetEffect only marks the work as pending; the next OnUpdate that finds an avatar
 * transform runs UpdateAvatarWithEffect, which looks the parts up by name and hands those it finds
 * to UpdateSplash. GetShaderSwapInfo picks the shader pair and stores it under the part's name,
 * which is what lets a later call with inAddEffect false put the former shader back.
 */
namespace ZUVoriv.Avatar;

/// <summary>
/// Splashes the keeper: every worn part's material takes the splashed variant of its shader with a splash decal laid
/// over it, until the effect is taken off again. One lives for the whole run.
/// </summary>
public sealed class AvatarSplashEffect : VTKinetBehaviour
{
    private const string SPLASHED = "Splash";

    /// <summary>The splash decal.</summary>
    public Texture? _SplashEffect;
    public List<ShaderSwapForEffect> _ShadersSwapList = [];
    /// <summary>
    /// Keyed by part name. Null until OnStart, and GetShaderSwapInfo finds no swap while it is
    /// null.
    /// </summary>
    public Dictionary<string, ShaderSwapInfo>? mPartShaderSwapInfo;
    /// <summary>
    /// False means a splash is waiting to be put on; true means nothing is pending.
    /// </summary>
    public bool mUpdateEffect = true;

    public static AvatarSplashEffect? pInstance
    {
        get => World.Current.Get<Single>().Instance;
        private set => World.Current.Get<Single>().Instance = value;
    }

    public bool pUpdateEffect
    {
        get => mUpdateEffect;
        set => mUpdateEffect = value;
    }

    /// <summary>Splashes the keeper in the next frame.</summary>
    public void SetEffect() => mUpdateEffect = false;

    public void EnableEffect(bool inEnable)
    {
    }

    public void UpdateAvatarWithEffect(bool inAddEffect, Transform? inAvatarTransform)
    {
        // Leaves before the flag is set, so a pending splash stays pending and OnUpdate tries
        // again in the next frame.
        if (AvAvatar.pObject == null)
        {
            return;
        }

        AvatarPartSettings n = AvatarData.pPartSettings;
        string[] parts =
        [
            n.AVATAR_PART_HAIR, n.AVATAR_PART_HEAD, n.AVATAR_PART_TOP, n.AVATAR_PART_LEGS, n.AVATAR_PART_FOOT_LEFT,
            n.AVATAR_PART_FOOT_RIGHT, n.AVATAR_PART_HAND_LEFT, n.AVATAR_PART_HAND_RIGHT, n.AVATAR_PART_SHOULDERPAD_LEFT,
            n.AVATAR_PART_SHOULDERPAD_RIGHT, n.AVATAR_PART_WRISTBAND_LEFT, n.AVATAR_PART_WRISTBAND_RIGHT, n.AVATAR_PART_HAT,
            n.AVATAR_PART_FACEMASK, n.AVATAR_PART_BACK,
        ];
        foreach (string part in parts)
        {
            if (AvatarData.GetPartObject(inAvatarTransform, part, 0) is { } partObject)
            {
                // The back part takes its decal in _DecalTex2, the others in _DecalTex.
                UpdateSplash(partObject.Transform, inAddEffect, part, part == n.AVATAR_PART_BACK);
            }
        }

        mUpdateEffect = true;
    }

    public void UpdateSplash(Transform go, bool addeffect, string partInfo, bool isDecal2)
    {
        if (AvatarData.FindRenderer(go) is not { } renderer || renderer.Materials.Length == 0)
        {
            return;
        }

        Material mat = renderer.Materials[0];
        if (GetShaderSwapInfo(mat, partInfo) is not { } swap)
        {
            return;
        }

        if (!addeffect)
        {
            // On a part that is not splashed, mNormal was set to its current shader a moment ago,
            // so this changes nothing.
            mat.Shader = swap.mNormal ?? mat.Shader;
            return;
        }

        mat.Shader = swap.mSwapped ?? mat.Shader;
        mat.Textures[isDecal2 ? "_DecalTex2" : "_DecalTex"] = _SplashEffect;
    }

    /// <summary>The swap of a part: remembered when the part is already splashed, else found by its shader's name.</summary>
    public ShaderSwapInfo? GetShaderSwapInfo(Material? mat, string partInfo)
    {
        if (mat == null || mPartShaderSwapInfo == null)
        {
            return null;
        }

        // A splashed shader must not be recorded as the normal one, or the way back would be lost.
        // The stored pair is returned untouched, or null if the part has none.
        if (mat.Shader.Name.Contains(SPLASHED, StringComparison.Ordinal))
        {
            return mPartShaderSwapInfo.GetValueOrDefault(partInfo);
        }

        // The shader's whole name must be in the list, and the first entry that has it wins.
        ShaderSwapForEffect? entry = _ShadersSwapList.Find(swap => swap._Normal.Contains(mat.Shader.Name));
        if (entry == null)
        {
            return null;
        }

        // The part's record is reused but both shaders are written anew, so a part whose material
        // has changed gets its latest shader back.
        ShaderSwapInfo info = mPartShaderSwapInfo.GetValueOrDefault(partInfo) ?? (mPartShaderSwapInfo[partInfo] = new ShaderSwapInfo());
        (info.mNormal, info.mSwapped) = (mat.Shader, Shader.Find(entry._SplashEffect));
        return info;
    }

    protected override void OnCreate()
    {
        // The newest instance wins: an earlier one is destroyed together with its scene object.
        if (pInstance != null && pInstance != this)
        {
            Destroy(pInstance.SceneObject);
        }

        pInstance = this;
        Transform.SetParent(null);
        KeepAcrossLevels(SceneObject);
    }

    protected override void OnStart() => mPartShaderSwapInfo = [];

    protected override void OnDestroy()
    {
        // A replaced instance must not clear the reference to its successor.
        if (pInstance == this)
        {
            pInstance = null;
        }
    }

    protected override void OnUpdate()
    {
        if (!mUpdateEffect && AvAvatar.mTransform != null)
        {
            UpdateAvatarWithEffect(true, AvAvatar.mTransform);
        }
    }

    private sealed class Single : WorldSystem
    {
        public AvatarSplashEffect? Instance { get; set; }
    }
}
