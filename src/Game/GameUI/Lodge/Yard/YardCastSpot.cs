using ZUVoriv.Avatar;

namespace WQZoo.Lodge;

/// <summary>The mark of the target range: a keeper who reaches it faces the targets and casts at the nearest.</summary>
public sealed class YardCastSpot : Component
{
    /// <summary>The range whose targets are cast at.</summary>
    public Transform? _Targets;

    public void OnActivate()
    {
        if (AvAvatar.pObject == null || AvAvatar.pObject.GetComponent<AvatarSpellCast>() is not { } caster
            || _Targets == null || Nearest() is not { } target)
        {
            return;
        }

        AvAvatar.mTransform!.LookAt(target.Transform.Position.WithY(AvAvatar.GetPosition().Y));
        caster.PlaySpellCastAnim();
        target.OnSpellHit();
    }

    private YardTarget? Nearest()
    {
        YardTarget[] targets = _Targets!.SceneObject.GetComponentsInChildren<YardTarget>();
        Vector3 from = AvAvatar.GetPosition();
        return targets.Length == 0 ? null : targets.MinBy(target => Vector3.Distance(from, target.Transform.Position));
    }
}
