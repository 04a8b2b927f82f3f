namespace ZUVoriv.Avatar;

/// <summary>
/// The click path, as the keeper shows it; the click-path component owns how far along it the keeper is and why it
/// stopped.
/// </summary>
public partial class AvatarController
{
    internal readonly AvatarClickPath mClickPath;

    public int mPathPoint { get => mClickPath.PathPoint; set => mClickPath.PathPoint = value; }
    public bool mPathGivenUp { get => mClickPath.PathGivenUp; set => mClickPath.PathGivenUp = value; }
    public string mPathBlockedBy { get => mClickPath.PathBlockedBy; set => mClickPath.PathBlockedBy = value; }
    public string mPathEndedBy { get => mClickPath.PathEndedBy; set => mClickPath.PathEndedBy = value; }

    internal bool WithinReachOf(SceneObject thing) => mClickPath.WithinReachOf(thing);
}
