namespace ZUVoriv.Avatar;

/// <summary>
/// Bouncing, as the keeper shows it; the bouncing component owns the bounce and the object that carries it.
/// </summary>
public partial class AvatarController
{
    internal readonly AvatarBouncing mBouncing;

    public bool mIsBouncing { get => mBouncing.IsBouncing; set => mBouncing.IsBouncing = value; }
    public float mBounceVelocity { get => mBouncing.BounceVelocity; set => mBouncing.BounceVelocity = value; }
    public SceneObject? mBouncingObject { get => mBouncing.BouncingObject; set => mBouncing.BouncingObject = value; }

    public bool IsAllowedToBounce() => mBouncing.IsAllowedToBounce();

    public void StartBouncing() => mBouncing.StartBouncing();

    public void StopBouncing() => mBouncing.StopBouncing();

    public void StopBouncingObject() => mBouncing.StopBouncingObject();

    public void PlayBounceSound(bool withAnimation) => mBouncing.PlayBounceSound(withAnimation);
}
