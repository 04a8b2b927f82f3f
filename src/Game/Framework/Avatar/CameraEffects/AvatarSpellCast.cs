/*
 * Gives the keeper a gauntlet throw and a temporary change of model. A cast without a gauntlet is
 * marked pending and starts a load, whose callback attaches the gauntlet and calls the cast again;
 * that second call plays the throw and schedules the return to idle and the removal of the
 * sparkles. A morph puts a copy of a model under the keeper and switches off the body's renderers
 * until UnMorph reverses both. OnUpdate works only while the morph timer runs. Animation and
 * hiding go through mAvatarController, found in OnStart; without it both are skipped.
 */
using System.Collections;
using ZUVoriv.Item;
using ZUVoriv.Resource;

namespace ZUVoriv.Avatar;

/// <summary>
/// Casts a spell from a gauntlet on the keeper's right arm: fetched on the first cast, it plays the throw (a running
/// throw while the keeper runs), sparkles at the gauntlet, and returns the keeper to standing. It can also turn the
/// keeper into another model for a while.
/// </summary>
public sealed class AvatarSpellCast : VTKinetBehaviour
{
    private const string ELBOW = "R_Elb_J";

    public float _MorphDuration = 10;
    public float _SpellCastTime = 1.5f;
    public float _ParticleEffectTime = 2;
    public string[] _CastAnimNames = [];

    /// <summary>Where the gauntlet is fetched from: root, bundle and asset.</summary>
    public string _GauntletBundleName = "RS_DATA/DNAGauntlet.kinet3d/PfGauntletDNA";
    public string _Anim_Shoot = "CadetDNAShoot";
    public string _Anim_Shoot_Run = "CadetDNAShootRun";
    public Vector3 _GauntletPositionOffset;
    public SceneObject? _ParticleEffect;
    public Vector3 _ParticleOffset;

    /// <summary>
    /// Seconds left of a timed morph; at zero or below OnUpdate counts nothing down.
    /// </summary>
    public float mMorphTimer;
    public AvatarController? mAvatarController;
    public SceneObject? mActualAvatar;
    public SceneObject? mMorphAvatar;
    /// <summary>
    /// The carried object that OnUpdate hid last, kept so that the same one is not switched off
    /// again each frame.
    /// </summary>
    public SceneObject? mPreviousFZCollectObject;
    public SceneObject? mGauntlet;
    public SceneObject? mDefaultGauntlet;
    public SceneObject? mParticleEffect;
    public bool mIsSpellCastPending;
    /// <summary>
    /// A request to take the gauntlet off, carried out when the throw ends or just before a newly
    /// loaded gauntlet goes on.
    /// </summary>
    public bool mDetatchGauntlet;

    /// <summary>
    /// Set once the bundle has loaded without the gauntlet; from then on AttachGauntlet drops the
    /// cast instead of loading.
    /// </summary>
    private bool mGauntletMissing;

    public void PlaySpellCastAnim()
    {
        if (mGauntlet == null)
        {
            // Marked before AttachGauntlet, which may clear it at once when there is nothing to
            // load; the other order would leave a dead cast pending.
            mIsSpellCastPending = true;
            AttachGauntlet();
            return;
        }

        if (mAvatarController is { mCurrentStateData: { } data } controller)
        {
            PlayThrow(controller, data);
        }

        StartRoutine(ShowEffectAtEndOfFrame());
        // With the default times the keeper is back at idle after 1.5 seconds, and the sparkles go
        // half a second later.
        CallLater(nameof(ResetSpellCastAnim), _SpellCastTime);
        CallLater(nameof(DestroyParticleEffects), _ParticleEffectTime);
    }

    /// <summary>Fetches the gauntlet and puts it on the right elbow; a pending cast then plays.</summary>
    public void AttachGauntlet()
    {
        string[] parts = _GauntletBundleName.Split('/');
        // The name must have exactly three parts: the default loads "RS_DATA/DNAGauntlet.kinet3d"
        // and then looks in it for "PfGauntletDNA".
        if (parts.Length != 3 || mGauntletMissing)
        {
            mIsSpellCastPending = false;
            return;
        }

        ResourceManager.Load(parts[0] + "/" + parts[1], (url, inEvent, progress, loaded, userData) => OnGauntletBundle(inEvent, loaded, parts[2]));
    }

    public void DetatchGauntlets(bool canDetatch)
    {
        if (!canDetatch)
        {
            return;
        }

        mDetatchGauntlet = false;
        Destroy(mGauntlet);
        Destroy(mDefaultGauntlet);
        (mGauntlet, mDefaultGauntlet) = (null, null);
    }

    public void DetatchGauntletLater() => mDetatchGauntlet = true;

    public void ResetSpellCastAnim()
    {
        // Does nothing unless DetatchGauntletLater was called, so the gauntlet normally stays on
        // for the next cast.
        DetatchGauntlets(mDetatchGauntlet);
        PlayIdle();
    }

    public void DestroyParticleEffects()
    {
        Destroy(mParticleEffect);
        mParticleEffect = null;
    }

    public void Morph(SceneObject? inMorphObject)
    {
        if (inMorphObject == null)
        {
            return;
        }

        // Ends an earlier morph first, so that two models never stand together. It also shows the
        // body again, which is why the body is hidden only at the end.
        UnMorph();
        mMorphAvatar = Instantiate(inMorphObject, Transform);
        mMorphAvatar.Transform.LocalPosition = Vector3.Zero;
        mMorphAvatar.Transform.LocalRotation = Quaternion.Identity;
        SetActualAvatarVisible(false);
    }

    public void Morph(int spellItemID)
    {
    }

    public void UnMorph()
    {
        SetActualAvatarVisible(true);
        if (mMorphAvatar != null)
        {
            Destroy(mMorphAvatar);
            mMorphAvatar = null;
            PlayIdle();
        }
    }

    /// <summary>A morph that ends by itself after its duration.</summary>
    public void MorphFor(SceneObject? inMorphObject, float seconds)
    {
        Morph(inMorphObject);
        // Set after Morph, which does not touch the timer itself; with no object there is nothing
        // to time.
        mMorphTimer = inMorphObject == null ? 0 : seconds;
    }

    public void SetActualAvatarVisible(bool isVisible)
    {
        if (mAvatarController == null || mAvatarController._MainRoot == null)
        {
            return;
        }

        mActualAvatar = mAvatarController._MainRoot.SceneObject;
        // Inactive parts are included, so that one switched on during a morph does not show
        // through.
        foreach (Renderer renderer in mActualAvatar.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            renderer.Enabled = isVisible;
        }
    }

    public void SpellMorphItemDataEventHandler(int itemID, ItemData? dataItem, object? inUserData)
    {
        if (dataItem?.AssetName?.Split('/') is not [string root, string bundle, string asset])
        {
            return;
        }

        ResourceManager.LoadAssetFromBundle(root + "/" + bundle, asset, (url, inEvent, progress, loaded, userData) =>
        {
            if (inEvent == ResourceLoadEvent.ERROR)
            {
                VTDebug.LogError("Error !!! Morph item not available");
            }
            else if (inEvent == ResourceLoadEvent.COMPLETE)
            {
                // An asset of another type becomes null here, and Morph ignores null.
                Morph(loaded as SceneObject);
            }
        }, typeof(SceneObject));
    }

    public void ResetCarryObject()
    {
        if (mAvatarController?.pCarriedObject is { } carried)
        {
            carried.SetActive(true);
            mAvatarController.Collect(carried);
        }
    }

    public void AttachDefaultGauntlet()
    {
    }

    public void DisableSpellCastBtn(bool isDisable)
    {
    }

    protected override void OnStart() => mAvatarController = GetComponent<AvatarController>();

    protected override void OnUpdate()
    {
        if (mMorphTimer <= 0)
        {
            return;
        }

        if (mAvatarController?.pCarriedObject is { } carried && carried != mPreviousFZCollectObject)
        {
            mPreviousFZCollectObject = carried;
            carried.SetActive(false);
        }

        mMorphTimer -= Time.Delta;
        // Reached once per countdown: with 0.01 seconds left, a frame of 0.02 takes the timer to
        // -0.01, the morph ends, and the next frame returns at the top.
        if (mMorphTimer <= 0)
        {
            UnMorph();
            ResetCarryObject();
        }
    }

    private void PlayThrow(AvatarController controller, AvatarStateData data)
    {
        // Copied before the lines below may overwrite it with idle; otherwise a running keeper
        // whose root is turned would get the standing throw.
        string noted = controller.mCurrentAnim;
        AvatarStateAnims anims = data._StateAnims;
        if (controller._MainRoot != null && controller._MainRoot.LocalEulerAngles.Y != 0)
        {
            controller.mCurrentAnim = anims._Idle;
            AvAvatar.PlayAnimInstant(anims._Idle);
            controller.pState = AvatarState.IDLE;
        }

        controller.mFidgetTime = data._FidgetTimeMax;
        // The length test keeps an empty current animation from matching a run name that is left
        // empty.
        bool running = noted.Length > 0 && (noted == anims._Run || noted == anims._RunLeft || noted == anims._RunRight);
        AvAvatar.PlayAnim(running ? _Anim_Shoot_Run : _Anim_Shoot, ClipWrap.Once);
    }

    private void PlayIdle()
    {
        if (mAvatarController?.mCurrentStateData is { } data)
        {
            // The controller's record is changed along with the clip, so that the two agree.
            mAvatarController.mCurrentAnim = data._StateAnims._Idle;
            AvAvatar.PlayAnim(data._StateAnims._Idle, ClipWrap.Loop);
        }
    }

    /// <summary>A bundle without the gauntlet ends the pending cast, so that it is not asked for again and again.</summary>
    private void OnGauntletBundle(ResourceLoadEvent inEvent, object? loaded, string asset)
    {
        if (inEvent != ResourceLoadEvent.COMPLETE || loaded is not Bundle bundle)
        {
            return;
        }

        if (bundle.Get(asset) is not SceneObject template)
        {
            mGauntletMissing = true;
            mIsSpellCastPending = false;
            return;
        }

        // Must come before the new gauntlet is stored: a request still waiting then removes the
        // old one, not the one about to be attached.
        DetatchGauntlets(mDetatchGauntlet);
        // Without an elbow of that name the gauntlet hangs from the keeper's own transform.
        mGauntlet = Instantiate(template, FindBelow(Transform, ELBOW) ?? Transform);
        mGauntlet.Transform.LocalPosition = _GauntletPositionOffset;
        mGauntlet.Transform.LocalRotation = Quaternion.Identity;
        if (mIsSpellCastPending)
        {
            mIsSpellCastPending = false;
            PlaySpellCastAnim();
        }
    }

    private IEnumerator ShowEffectAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        // Checked after the wait, since the gauntlet may have been taken off in the meantime.
        if (_ParticleEffect == null || mGauntlet == null)
        {
            yield break;
        }

        DestroyParticleEffects();
        // Only the position is taken from the gauntlet, so the sparkles stay at this point while
        // the arm moves on.
        Vector3 at = mGauntlet.Transform.TransformPoint(_ParticleOffset);
        mParticleEffect = Instantiate(_ParticleEffect, at, Quaternion.Identity);
        // Turns the effect's forward axis along the keeper's up, with its top towards the keeper's
        // back.
        mParticleEffect.Transform.Rotation = Quaternion.LookRotation(Transform.Up, -Transform.Forward);
    }

    /// <summary>
    /// Searches depth first for an exact name and returns the first match, or null; the root itself
    /// is not tested.
    /// </summary>
    private static Transform? FindBelow(Transform root, string name)
    {
        foreach (Transform child in root.Children)
        {
            if (child.Name == name)
            {
                return child;
            }

            if (FindBelow(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
