using ZUVoriv.Avatar;

namespace WQZoo.Lodge;

/// <summary>A ring of toadstools: the keeper who steps into it is turned into a bunny for a while, then back.</summary>
public sealed class YardMorphRing : Component, ITriggerHandler
{
    /// <summary>What the keeper becomes.</summary>
    public SceneObject? _MorphInto;

    public void OnTriggerEntered(Collider other)
    {
        if (_MorphInto == null || !AvAvatar.IsCurrentPlayer(other.SceneObject)
            || other.SceneObject.GetComponent<AvatarSpellCast>() is not { } caster || caster.mMorphAvatar != null)
        {
            return;
        }

        caster.MorphFor(_MorphInto, caster._MorphDuration);
    }
}
