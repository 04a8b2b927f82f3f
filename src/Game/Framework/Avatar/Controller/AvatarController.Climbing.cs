namespace ZUVoriv.Avatar;

/// <summary>Wall climbing, as the keeper shows it; the climbing component owns the pull-up onto a ledge.</summary>
public partial class AvatarController
{
    internal readonly AvatarClimbing mClimbing;

    /// <summary>True while the keeper pulls itself up onto a ledge.</summary>
    public bool pIsPullingUp => mClimbing.IsPullingUp;
}
