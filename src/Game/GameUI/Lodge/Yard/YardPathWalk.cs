using ZUVoriv.Avatar;

namespace WQZoo.Lodge;

/// <summary>A path of stepping stones: used, the keeper walks along it from stone to stone.</summary>
public sealed class YardPathWalk : Component
{
    /// <summary>The stones, in the order walked.</summary>
    public Transform? _Points;

    public void OnActivate()
    {
        if (_Points == null || _Points.ChildCount < 2 || AvAvatar.pObject == null
            || AvAvatar.pObject.GetComponent<AvatarController>() is not { } keeper)
        {
            return;
        }

        Transform[] stones = [.. _Points.Children];
        var path = new Spline(stones.Length, looping: false, constSpeed: true, alignTangent: true, hasQ: false);
        for (int i = 0; i < stones.Length; i++)
        {
            path.SetControlPoint(i, stones[i].Position, Quaternion.Identity, Spline.EvenTime(i, stones.Length, false));
        }

        path.RecalculateSpline();
        keeper.SetSpline(path);
        keeper.Speed = keeper.pMaxForwardSpeed * 0.6f;
        AvAvatar.pState = AvatarState.IDLE;
    }
}
