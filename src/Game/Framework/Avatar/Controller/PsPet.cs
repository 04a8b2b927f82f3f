namespace ZUVoriv.Avatar;

/// <summary>A pet that walks with the keeper: it hears where the keeper went and which rides it left.</summary>
public class PsPet : Component
{
    /// <summary>Where the pet last heard the keeper was set down.</summary>
    public Vector3 pLastAvatarPosition { get; private set; }

    public virtual void OnAvatarSetPositionDone(Vector3 position)
    {
        pLastAvatarPosition = position;
        Transform.Position = AvAvatar.Spread(position, 1);
    }

    public virtual void OnAvatarSpringBoardStateEnded()
    {
    }

    public virtual void OnAvatarZiplineStateEnded()
    {
    }

    public virtual void OnAvatarSlidingStateEnded(Vector3 avatarPosition) => pLastAvatarPosition = avatarPosition;
}
