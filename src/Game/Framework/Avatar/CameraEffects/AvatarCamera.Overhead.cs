namespace ZUVoriv.Avatar;

/// <summary>The point the camera sights the keeper from, kept under what hangs over the keeper's head.</summary>
public partial class AvatarCamera
{
    /// <summary>Metres a second by which the point sighted from rises again once nothing hangs over the keeper.</summary>
    private const float SIGHT_RISE_SPEED = 2;

    /// <summary>
    /// How far, in metres, the camera's sphere keeps off what hangs over the keeper when it sights from under it: a
    /// sphere that set out touching the leaves would be stopped at once whichever way it went.
    /// </summary>
    private const float SIGHT_CLEARANCE = 0.2f;

    /// <summary>How far above the keeper's middle the point sighted from stands this frame; none before the first.</summary>
    private float? mSightRise;

    /// <summary>The point that the camera looks at and sights the keeper from this frame.</summary>
    private Vector3 mSight;

    /// <summary>
    /// The point the camera looks at and sights the keeper from: a little above the keeper's head, unless something
    /// hangs lower over it, such as a tree's leaves or the eaves of a roof, when it is just under that, at once. A sight
    /// taken from inside the leaves would pass out of them unhindered and leave the camera standing among them; from
    /// under them, the camera comes in front of them, and the keeper is seen under the tree as a child would look. Once
    /// the keeper is out from under them, the point rises again at an easy pace, so that the view does not jump.
    /// </summary>
    private Vector3 SightPoint(in CamInterpData data)
    {
        Vector3 look = GetLookAt(data);
        if (data.lookAt == null || _IgnoreCollision)
        {
            return look;
        }

        Vector3 middle = data.lookAt.Position + (Vector3.UnitY * (data.Height * MIDDLE_SHARE));
        float full = look.Y - middle.Y;
        if (full <= 0)
        {
            return look;
        }

        float room = ClearDistance(middle, Vector3.UnitY, full + SIGHT_CLEARANCE) is { } touch ? MathF.Max(0, touch - SIGHT_CLEARANCE) : full;
        float rise = mSightRise is { } last && !mNoLerp ? MathF.Min(room, last + (SIGHT_RISE_SPEED * Time.Delta)) : room;
        mSightRise = rise;
        return middle + (Vector3.UnitY * rise);
    }
}
