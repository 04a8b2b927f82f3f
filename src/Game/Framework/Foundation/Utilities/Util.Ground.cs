/*
 * Finds the ground under a point by casting a ray down, and a free spot beside an object. The
 * GetGroundHeight overloads end in the one that casts, using the layer mask from
 * GetGroundRayCheckLayers. FindPosNextToObject tries directions round the object and judges each
 * by the ground height there.
 */
using ZUVoriv.Product;

namespace ZUVoriv.Core.Util;

public static partial class Util
{
    private const int GROUND_MASK_UNKNOWN = -1;
    private const float ABYSS_HEIGHT = -10000;

    private static int mRCL
    {
        get => Own.RCL;
        set => Own.RCL = value;
    }

    /// <summary>Every layer but those that the game configuration tells ground rays to ignore; none without that key.</summary>
    public static int GetGroundRayCheckLayers()
    {
        // The names are looked up until a mask has been stored. While it is still -1, the
        // complement below is 0, which selects no layer.
        if (mRCL == GROUND_MASK_UNKNOWN && GameConfig.GetKeyValues("GroundCheckIgnoreLayers") is { Length: > 0 } names)
            mRCL = LayerMask.Of(names);
        return ~mRCL;
    }

    /// <summary>Minus infinity when there is no ground within reach.</summary>
    public static float GetGroundHeight(Vector3 sp, float dist)
    {
        GetGroundHeight(sp, dist, out float groundHeight, out _);
        return groundHeight;
    }

    public static Collider? GetGroundHeight(Vector3 sp, float dist, out float groundHeight) =>
        GetGroundHeight(sp, dist, out groundHeight, out _);

    public static Collider? GetGroundHeight(Vector3 sp, float dist, out float groundHeight, out Vector3 normal)
    {
        bool found = Physics.CastRay(new Ray(sp, -Vector3.UnitY), out RayHit hit, dist, GetGroundRayCheckLayers());
        groundHeight = found ? hit.Point.Y : float.NegativeInfinity;
        normal = found ? hit.Normal : Vector3.Zero;
        return found ? hit.Collider : null;
    }

    public static bool FindPosNextToObject(out Vector3 outPos, SceneObject inDest, float inDist)
    {
        float startOffset = 0;
        return FindPosNextToObject(out outPos, inDest, inDist, 100, ref startOffset, 45, 10, 0);
    }

    /// <summary>Walks round an object, turning away from walls, to ground at about its height. A drop ends the search.</summary>
    public static bool FindPosNextToObject(
        out Vector3 outPos, SceneObject inDest, float inDist, float inHeight, ref float ioStartOffset, float inHowOften,
        float inMaxHeightDiff, float inDestOffset)
    {
        Vector3 centre = inDest.Transform.Position;
        float turned = 0;
        // The starting direction is tried first. A step of 45 allows eight tries, from 0 to 315
        // degrees; a step of zero or less allows one.
        do
        {
            var turn = Quaternion.AngleAxis(ioStartOffset + turned, Vector3.UnitY);
            Vector3 spot = centre + turn * inDest.Transform.Forward * inDist;
            float ground = GetGroundHeight(spot + Vector3.UnitY * (inDestOffset + inHeight), float.PositiveInfinity);
            // With a limit of 10 and the centre at 0, ground at 12 counts as a wall and turns the
            // search on, -3 is accepted, and -20 ends it. Missing ground is minus infinity, so it
            // ends the search as well.
            if (ground - centre.Y <= inMaxHeightDiff)
            {
                bool isLevel = ground > ABYSS_HEIGHT && centre.Y - ground <= inMaxHeightDiff;
                outPos = isLevel ? spot with { Y = ground } : new Vector3(0, ABYSS_HEIGHT, 0);
                // Hands the direction back, so that a next call can start from it.
                ioStartOffset += turned;
                return isLevel;
            }
            turned += inHowOften;
        }
        while (turned is > 0 and < 360);

        // Walls all round give the zero vector, whereas a drop gives a height of ABYSS_HEIGHT.
        outPos = Vector3.Zero;
        return false;
    }
}
