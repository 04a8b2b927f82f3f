namespace ZUVoriv.Avatar;

/// <summary>What the camera looks through: leaves and other soft things, which fade while they are in its way.</summary>
public partial class AvatarCamera
{
    /// <summary>
    /// The layer of what is soft to the camera and seen through. The camera never comes in front of it, nor rises over
    /// it: it looks through it, and whatever of it stands between the camera and the keeper, or round the camera, fades.
    /// A press goes through it to what shows behind, and the ground check passes through it.
    /// </summary>
    public const string SEE_THROUGH_LAYER = "SeeThrough";

    /// <summary>The side, in metres, of the space round the camera in which soft things fade: what the near plane would cut.</summary>
    private const float ROUND_THE_EYE = 1.2f;

    /// <summary>The heights on the keeper, as shares of the height looked at, that the camera looks through soft things to.</summary>
    private static readonly float[] SEEN_MARKS = [0.2f, MIDDLE_SHARE, 0.7f, 1];

    private readonly List<Collider> mSoftFound = [];

    /// <summary>Tells each soft thing between the camera and the keeper, and round the camera, that it is in the way.</summary>
    private void SeeThroughSoftThings()
    {
        int layer = Layers.FromName(SEE_THROUGH_LAYER);
        if (layer < 0 || _IgnoreCollision || Current.lookAt == null)
        {
            return;
        }

        int soft = 1 << layer;
        Vector3 eye = Transform.Position;
        foreach (float mark in SEEN_MARKS)
        {
            Vector3 point = Current.lookAt.Position + (Vector3.UnitY * (Current.Height * mark));
            float length = Vector3.Distance(eye, point);
            if (length > 1e-4f)
            {
                Physics.CastRayAll(new Ray(eye, (point - eye) / length), mHits, length, soft);
                mHits.ForEach(hit => InTheWay(hit.Collider));
            }
        }

        Physics.OverlapBox(new Bounds(eye, new Vector3(ROUND_THE_EYE)), mSoftFound, soft);
        mSoftFound.ForEach(InTheWay);
    }

    private static void InTheWay(Collider soft) => soft.SceneObject.GetComponentInParent<SeeThroughInTheWay>()?.InTheWay();
}
