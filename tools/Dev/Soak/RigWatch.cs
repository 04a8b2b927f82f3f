using System.Numerics;
using WildQuarters.Driver;

namespace WildQuarters.Dev.Soak;

/// <summary>
/// Follows the zoo's camera rig through random gestures: it must stay within the area that the walls round the map
/// leave it, whatever the gestures did, and the farthest it came from the zoo's middle is kept for the report.
/// </summary>
internal sealed class RigWatch
{
    /// <summary>Further out than this is past the edge, not a rounding of where the rig stops.</summary>
    private const float Tolerance = 0.5f;

    private const string Rig = "$CameraRig.Transform.Position";
    private const string Area = "$CameraRig.CameraController.pRigArea";

    public float FarthestFromMiddle { get; private set; }
    public float FarthestOutside { get; private set; }
    public Vector2 FarthestPoint { get; private set; }

    /// <summary>Where the rig stands now, when the zoo is open, and why that is wrong; null when it is within its area.</summary>
    public string? Check(Player player, out Vector2? where)
    {
        where = null;
        if (player.Get(Rig) is "null" or "" || player.Get($"{Area}.Min") is not ['<', ..] least)
        {
            return null;
        }

        float[] at = PhotoRound.Numbers(player.Get(Rig));
        float[] min = PhotoRound.Numbers(least);
        float[] max = PhotoRound.Numbers(player.Get($"{Area}.Max"));
        var rig = new Vector2(at[0], at[2]);
        where = rig;
        var middle = new Vector2((min[0] + max[0]) / 2, (min[2] + max[2]) / 2);
        float outside = Vector2.Distance(rig, Vector2.Clamp(rig, new Vector2(min[0], min[2]), new Vector2(max[0], max[2])));
        if (Vector2.Distance(rig, middle) > FarthestFromMiddle)
        {
            (FarthestFromMiddle, FarthestPoint) = (Vector2.Distance(rig, middle), rig);
        }

        FarthestOutside = Math.Max(FarthestOutside, outside);
        string area = FormattableString.Invariant($"{min[0]:0.#}..{max[0]:0.#}, {min[2]:0.#}..{max[2]:0.#}");
        return outside <= Tolerance ? null : FormattableString.Invariant(
            $"The view's rig stands at ({rig.X:0.#}, {rig.Y:0.#}), {outside:0.#} outside its area ({area})");
    }

    public string Summary => FormattableString.Invariant($"the rig came at most {FarthestFromMiddle:0.#} from the area's middle,")
        + FormattableString.Invariant(
            $" at ({FarthestPoint.X:0.#}, {FarthestPoint.Y:0.#}), and at most {FarthestOutside:0.#} outside it");
}
