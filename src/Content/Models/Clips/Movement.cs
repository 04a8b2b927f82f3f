/*
 * Holds one line of a clip, read and checked once in the constructor and then sampled through At.
 * Clip calls At for each bone in Bones and adds up the results, so a movement at rest must give
 * zeros.
 */
namespace WildQuarters.Content.Models;

/// <summary>
/// One line of a clip: a turn, move or swell of some bones, and how strongly it applies as the clip runs from 0 to 1.
/// </summary>
internal sealed class Movement
{
    private readonly Vector3 mTurn;
    private readonly Vector3 mMove;
    /// <summary>
    /// Stored as the difference from a scale of one: 1.2 becomes 0.2, and Clip adds the one back.
    /// </summary>
    private readonly Vector3 mSwell;
    private readonly Vector3 mSpin;
    private readonly float mWaves;
    private readonly float mPhase;
    private readonly float mLag;
    private readonly bool mHalf;
    private readonly Vector2[] mKeys;

    public Movement(MapNode node, Model model)
    {
        node.AllowOnly("bone", "optional", "turn", "move", "scale", "spin", "wave", "phase", "lag", "half", "keys");
        (mTurn, mMove, mSwell) =
            (node.Vector("turn"), node.Vector("move") * model.Scale, node.Vector("scale", Vector3.One) - Vector3.One);
        (mWaves, mPhase, mLag) = (node.Number("wave", 0), node.Number("phase", 0), node.Number("lag", 0));
        mSpin = node.Vector("spin");
        mHalf = node["half"]?.AsBool() ?? false;
        mKeys = node["keys"]?.AsPoints(atLeast: 2) ?? [];
        Bones = [.. node.Require("bone").AsList().SelectMany(name => Find(name, model, node["optional"]?.AsBool() ?? false))];
    }

    /// <summary>Each bone, and whether it takes the movement mirrored, as the left one of a pair does.</summary>
    public List<(Bone Bone, bool Mirrored)> Bones { get; }

    public (Vector3 Turn, Vector3 Move, Vector3 Swell) At(float time, bool mirrored)
    {
        float strength = Wave(time, mirrored ? mPhase + mLag : mPhase) * Keyed(time);
        float side = mirrored ? -1 : 1;
        // Spin grows evenly with time and ignores the wave and keys, reaching its full value at
        // time 1.
        Vector3 turn = mTurn * strength + mSpin * time;
        // Mirroring across the plane X = 0 reverses movement along X and turns about Y and Z.
        return (turn * new Vector3(1, side, side), mMove * new Vector3(side, 1, 1) * strength, mSwell * strength);
    }

    private static IEnumerable<(Bone, bool)> Find(Node name, Model model, bool optional)
    {
        List<Bone> found = model.Bones.FindAll(bone => bone.BaseName == name.AsText() || bone.Name == name.AsText());
        // A left bone is mirrored only when the name matched several bones; named alone, it moves
        // as written.
        return found.Count > 0 || optional
            ? found.Select(bone => (bone, found.Count > 1 && bone.Side == "L"))
            : throw name.Problem($"There is no bone {name.AsText()}.");
    }

    private float Wave(float time, float phase)
    {
        // Without waves the swing is a steady 1 and the phase has no effect.
        float swing = mWaves == 0 ? 1 : float.SinPi(2 * (time * mWaves + phase));
        return mHalf ? MathF.Max(swing, 0) : swing;
    }

    private float Keyed(float time)
    {
        if (mKeys.Length == 0)
        {
            return 1;
        }

        int next = Array.FindIndex(mKeys, key => key.X > time);
        if (next <= 0)
        {
            return next == 0 ? mKeys[0].Y : mKeys[^1].Y;
        }

        // The next key lies after time and the previous one does not, so the divisor is above 0.
        // The curve eases at both ends: a share of 0.25 becomes about 0.156.
        float share = (time - mKeys[next - 1].X) / (mKeys[next].X - mKeys[next - 1].X);
        return float.Lerp(mKeys[next - 1].Y, mKeys[next].Y, share * share * (3 - 2 * share));
    }
}
