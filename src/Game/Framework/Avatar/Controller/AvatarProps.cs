/*
 * Shows a prop on the keeper and takes it away again, with CurrentUsedProp as the one record of
 * what is in use. A request by name first puts down the prop in use, then looks up the new one in
 * Owner.pProperties, hangs copies of its objects on bones and starts its animation and sound. The
 * prop goes when StopUseProp is called or when OnCannedAnimEnd reports the end of that prop's own
 * animation.
 */
using ZUVoriv.Audio;
using ZUVoriv.Core.Util;

namespace ZUVoriv.Avatar;

/// <summary>The props the keeper holds: their objects on its bones, their canned animation and their sound.</summary>
internal sealed class AvatarProps(AvatarController owner)
{
    private AvatarController Owner { get; } = owner;

    public PropStates? CurrentUsedProp { get; set; }

    public void UseProp(string name)
    {
        if (Owner.pProperties == null || string.IsNullOrEmpty(name))
        {
            return;
        }

        // The old prop is put down before the new name is looked up, so an unknown name leaves the
        // keeper with no prop, while a null or empty name has already returned and changes
        // nothing.
        StopUseProp();
        if (Array.Find(Owner.pProperties._PropStates, prop => prop._Name == name) is { } found)
        {
            UseProp(found);
        }
    }

    /// <summary>
    /// Overwrites CurrentUsedProp without putting down an earlier prop. StopUseProp can only remove
    /// what is recorded there, so call it first, as the overload by name does.
    /// </summary>
    public void UseProp(PropStates prop)
    {
        CurrentUsedProp = prop;
        foreach (EquipObject equip in prop._Objects)
        {
            AttachPropObject(equip);
        }

        if (prop._AnimState.Length > 0 && Owner.GetComponentInChildren<AvatarAnim>() is { } anim)
        {
            anim.PlayCannedAnim(prop._AnimState, prop._QuitOnPlayerMove, prop._QuitOnAnimEnd, prop._FreezePlayer, null);
        }

        if (prop._SoundClip != null)
        {
            SoundChannel.Play(prop._SoundClip, "SFX_Pool", false);
        }
    }

    public void StopUseProp()
    {
        if (CurrentUsedProp is not { } prop)
        {
            return;
        }

        foreach (EquipObject equip in prop._Objects)
        {
            if (equip._Object != null && PropBone(equip).Find(equip._Object.Name) is { } held)
            {
                EngineObject.Destroy(held.SceneObject);
            }
        }

        // Cleared before the animation is ended, so that an OnCannedAnimEnd arriving during that
        // call finds no prop and does not come back in here.
        CurrentUsedProp = null;
        if (prop._AnimState.Length > 0 && Owner.GetComponentInChildren<AvatarAnim>() is { } anim)
        {
            anim.EndCannedAnim(false);
        }
    }

    public bool UsingProp(string name) => CurrentUsedProp != null && CurrentUsedProp._Name == name;

    public void OnCannedAnimBegin(string name)
    {
    }

    public void OnCannedAnimEnd(string animName)
    {
        if (CurrentUsedProp != null && CurrentUsedProp._AnimState == animName)
        {
            StopUseProp();
        }
    }

    private void AttachPropObject(EquipObject equip)
    {
        if (equip._Object == null)
        {
            return;
        }

        SceneObject held = EngineObject.Instantiate(equip._Object, PropBone(equip));
        // StopUseProp finds the copy under its bone by the source object's name, so the copy must
        // carry exactly that name.
        held.Name = equip._Object.Name;
        held.Transform.LocalPosition = equip._Offset;
        held.Transform.LocalRotation = Quaternion.Euler(equip._Rotation);
        SetLayer(held.Transform, Owner.SceneObject.Layer);
    }

    /// <summary>
    /// The bone a prop is held by, named by its path below the keeper or by its name alone however deep in the model it
    /// lies; the keeper itself when it has no such bone.
    /// </summary>
    private Transform PropBone(EquipObject equip) => string.IsNullOrEmpty(equip._Bone)
        ? Owner.Transform
        : Owner.Transform.Find(equip._Bone) ?? TransformUtil.FindChildTransform(Owner.SceneObject, equip._Bone, inactive: true) ?? Owner.Transform;

    private static void SetLayer(Transform t, int layer)
    {
        t.SceneObject.Layer = layer;
        foreach (Transform child in t.Children)
        {
            SetLayer(child, layer);
        }
    }
}
