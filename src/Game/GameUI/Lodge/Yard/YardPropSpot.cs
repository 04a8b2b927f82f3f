using ZUVoriv.Avatar;

namespace WQZoo.Lodge;

/// <summary>
/// A spot where the keeper takes up one of its props, as the binoculars at the lookout; walking on puts it away. A spot
/// that looks out over something turns the keeper to it, and shows a child what the keeper sees while the prop is up.
/// </summary>
public sealed class YardPropSpot : Component
{
    /// <summary>The name of the prop among the keeper's own.</summary>
    public string _Prop = "";

    /// <summary>The camera that sees what the spot looks out on; the keeper faces the way it looks.</summary>
    private Camera? m_View;

    /// <summary>The picture of that camera's view, shown while the keeper uses the prop here.</summary>
    private SceneObject? m_ViewPicture;

    /// <summary>How near the keeper stands to the spot while it uses the prop here.</summary>
    private float m_Reach = 3;

    private bool mShown;

    public void OnActivate()
    {
        AvAvatar.UseProp(_Prop);
        if (m_View != null && AvAvatar.pObject is { } keeper && keeper != null)
        {
            Vector3 ahead = m_View.Transform.Forward with { Y = 0 };
            if (ahead.LengthSquared() > 0)
            {
                keeper.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(ahead.X, ahead.Z), 0, 0);
            }
        }

        Show(UsedHere());
    }

    protected override void OnStart() => Show(false, force: true);

    protected override void OnUpdate() => Show(UsedHere());

    private bool UsedHere() =>
        AvAvatar.pObject is { } keeper && keeper != null
        && keeper.GetComponent<AvatarController>() is { } controller && controller != null && controller.UsingProp(_Prop)
        && Vector3.Distance(keeper.Transform.Position, Transform.Position) <= m_Reach;

    private void Show(bool shown, bool force = false)
    {
        if (shown == mShown && !force)
        {
            return;
        }

        mShown = shown;
        if (m_View != null)
        {
            m_View.Enabled = shown;
        }

        if (m_ViewPicture != null)
        {
            m_ViewPicture.SetActive(shown);
        }
    }
}
