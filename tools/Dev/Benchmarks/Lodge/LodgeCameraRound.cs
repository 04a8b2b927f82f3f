using WildQuarters.Engine.Inputs;
using ZUVoriv.Avatar;
using ZUVoriv.Pet;

namespace WildQuarters.Dev.Benchmarks.Lodge;

/// <summary>
/// A keeper's round of the whole yard as a child plays it, with its owl and the fox cub about: a walk by the keys to
/// the yard's edge and along it, click-walks to its corners and straight back, a swim in the pond, and a ride on the
/// grown owl round the yard and down again. Each frame it watches the camera: whether it stands inside anything,
/// whether the keeper is hidden from it (behind something, or off the screen), and how far it turned since the last.
/// </summary>
internal sealed class LodgeCameraRound
{
    private const float Seconds = 1 / 60f;

    /// <summary>The heights on the keeper, as shares of its own height, of which at least one must be seen.</summary>
    private static readonly float[] KeeperMarks = [0.25f, 0.6f, 0.95f];

    /// <summary>The yard's corners and sides, clockwise from the front left, well inside its edge.</summary>
    private static readonly Vector3[] Corners =
        [new(-17, 0, -4), new(-14, 0, -14.5f), new(14, 0, -6), new(17, 0, 6), new(-12, 0, 8)];

    private readonly List<Collider> mFound = [];
    private readonly List<RayHit> mHits = [];
    private Vector3? mLastForward;
    private string mLastState = "";
    private bool mCut;

    public int Frames { get; private set; }

    public int Hidden { get; private set; }

    public int Inside { get; private set; }

    public float LargestTurn { get; private set; }

    /// <summary>What the camera stood inside, or what hid the keeper, with the leg of the round, for the log.</summary>
    public List<string> Faults { get; } = [];

    public string Leg { get; private set; } = "";

    /// <summary>The round, one frame at each step; the caller steps the game between them and then calls Watch.</summary>
    public IEnumerable<bool> Route()
    {
        AvatarController keeper = Keeper();

        Leg = "keys";
        foreach (bool frame in Hold(3, Key.W))
        {
            yield return frame;
        }

        foreach (bool frame in Hold(1.2f, Key.W, Key.A))
        {
            yield return frame;
        }

        foreach (bool frame in Hold(4, Key.W))
        {
            yield return frame;
        }

        foreach (bool frame in Hold(2, Key.W, Key.D))
        {
            yield return frame;
        }

        foreach (bool frame in Hold(1.5f, Key.S))
        {
            yield return frame;
        }

        Leg = "click-walk";
        foreach (bool frame in CutTo(new Vector3(0, 0, -2), Vector3.UnitZ))
        {
            yield return frame;
        }

        foreach (Vector3 corner in Corners)
        {
            foreach (bool frame in WalkTo(keeper, corner, 12))
            {
                yield return frame;
            }
        }

        // Turned on the spot: a click far ahead, and a moment later one straight behind.
        foreach (bool frame in WalkTo(keeper, new Vector3(8, 0, -6), 1.2f).Concat(WalkTo(keeper, new Vector3(-8, 0, 2), 10)))
        {
            yield return frame;
        }

        // Up the pond's steps and into the water, a swim round it, and a jump out.
        Leg = "swim";
        foreach (bool frame in CutTo(new Vector3(-9, 0, -13), Vector3.UnitZ).Concat(Hold(1.5f, Key.W)).Concat(Hold(2.5f, Key.W, Key.A))
            .Concat(Hold(1.5f, Key.W)).Concat(Hold(0.3f, Key.W, Key.Space)).Concat(Hold(2, Key.W)))
        {
            yield return frame;
        }

        Leg = "ride";
        SceneObject? companion = SceneObject.Find("LodgeCompanions")?.Transform.Find("Companion")?.SceneObject;
        if (companion == null)
        {
            yield break;
        }

        foreach (bool frame in CutTo(companion.Transform.TransformPoint(new Vector3(0, 0, 2.8f)), -companion.Transform.Forward))
        {
            yield return frame;
        }

        companion.Transform.Find("RideStart")?.SceneObject.SetActive(true);
        for (float time = 0; time < 30 && SanctuaryManager.pCurPetInstance is not { pIsMounted: true }; time += Seconds)
        {
            yield return true;
        }

        // On the ground a while, then two jumps take off; flaps and a long turn carry the pair round the yard, and a
        // dive brings them down.
        foreach (bool frame in Hold(1.5f, Key.W).Concat(Hold(0.2f, Key.Space)).Concat(Hold(0.25f)).Concat(Hold(0.2f, Key.Space))
            .Concat(Hold(1.5f, Key.Space)))
        {
            yield return frame;
        }

        for (int lap = 0; lap < 6; lap++)
        {
            foreach (bool frame in Hold(0.6f, Key.Space, Key.A).Concat(Hold(1.4f, Key.A)))
            {
                yield return frame;
            }
        }

        foreach (bool frame in Hold(6, Key.S))
        {
            if (SanctuaryManager.pCurPetInstance is { pCurrentSkillType: PetSpecialSkillType.RUN })
            {
                break;
            }

            yield return frame;
        }

        foreach (bool frame in Hold(1.5f, Key.W).Concat(Hold(0.2f, Key.M)).Concat(Hold(2)))
        {
            yield return frame;
        }
    }

    /// <summary>Looks at the camera after a frame.</summary>
    public void Watch()
    {
        if (Camera.Main is not { } camera || AvAvatar.pObject is not { } keeper)
        {
            return;
        }

        Frames++;
        string state = $"{Leg} {AvAvatar.pSubState}";
        if (state != mLastState)
        {
            Faults.Add($"{state} from frame {Frames}, the keeper at {keeper.Transform.Position}");
            mLastState = state;
        }

        Vector3 at = camera.Transform.Position;
        Vector3 forward = camera.Transform.Forward;
        if (mLastForward is { } last)
        {
            float turn = MathF.Acos(Math.Clamp(Vector3.Dot(last, forward), -1, 1)) * 180 / MathF.PI;
            if (turn > LargestTurn)
            {
                LargestTurn = turn;
                Faults.Add($"{Leg}: the camera turned {turn:F1} degrees in a frame at {at}, the keeper at {keeper.Transform.Position}");
            }
        }

        mLastForward = mCut ? null : forward;
        if (InsideOf(at) is { } inside)
        {
            Inside++;
            Faults.Add($"{Leg}: the camera at {at} stood inside {Name(inside)}");
        }

        if (HiddenBy(camera, keeper) is { } hider)
        {
            Hidden++;
            Faults.Add($"{Leg}: the keeper at {keeper.Transform.Position} was hidden from the camera at {at} by {hider}");
        }
    }

    private static AvatarController Keeper() =>
        AvAvatar.pObject?.GetComponent<AvatarController>() ?? throw new InvalidOperationException("The lodge has no keeper.");

    /// <summary>
    /// Puts the keeper somewhere else at once, as the console's teleport does: the camera is placed anew, which is a cut
    /// and no turn.
    /// </summary>
    private IEnumerable<bool> CutTo(Vector3 point, Vector3 facing)
    {
        AvAvatar.TeleportTo(point, facing, 0, false, 0);
        if (AvAvatar.pAvatarCam?.GetComponent<AvatarCamera>() is { } camera)
        {
            camera.ResetLookAt();
            camera.ResetCamera();
        }

        (mLastForward, mCut) = (null, true);
        yield return true;
        mCut = false;
    }

    private static IEnumerable<bool> Hold(float seconds, params Key[] keys)
    {
        Handheld hand = Handheld.Current;
        foreach (Key key in keys)
        {
            hand.PressKey(key);
        }

        for (float time = 0; time < seconds; time += Seconds)
        {
            yield return true;
        }

        foreach (Key key in keys)
        {
            hand.ReleaseKey(key);
        }
    }

    /// <summary>Walks the keeper to a point as a click on the ground there does, for at most a while.</summary>
    private static IEnumerable<bool> WalkTo(AvatarController keeper, Vector3 point, float seconds)
    {
        keeper.MoveTo(point);
        yield return true;
        for (float time = 0; time < seconds && keeper.GetComponent<AvatarNavMeshAgent>() is { Enabled: true }; time += Seconds)
        {
            yield return true;
        }
    }

    /// <summary>What the camera stands inside: anything solid that can be seen, which the air above the hedge cannot.</summary>
    private Collider? InsideOf(Vector3 point)
    {
        var probe = new Bounds(point, new Vector3(0.1f));
        Physics.OverlapBox(probe, mFound, Physics.CastLayers);
        return mFound.Find(collider => !collider.IsTrigger);
    }

    /// <summary>What hides the keeper from the camera: the edge of the screen, or the first solid before each mark.</summary>
    private string? HiddenBy(Camera camera, SceneObject keeper)
    {
        float height = keeper.GetComponent<CharacterMover>()?.Height ?? 1.6f;
        Vector3 from = camera.Transform.Position;
        string? hider = null;
        foreach (float mark in KeeperMarks)
        {
            Vector3 point = keeper.Transform.Position + Vector3.UnitY * height * mark;
            Vector3 view = camera.WorldToViewport(point);
            if (view.Z <= 0 || view.X is < 0 or > 1 || view.Y is < 0 or > 1)
            {
                hider ??= "the edge of the screen";
                continue;
            }

            float distance = Vector3.Distance(from, point);
            Physics.CastRayAll(new Ray(from, Vector3.Normalize(point - from)), mHits, distance);
            RayHit solid = mHits.Find(hit => !hit.Collider.IsTrigger && !IsOf(hit.Collider, keeper));
            if (solid.Collider == null)
            {
                return null;
            }

            hider ??= Name(solid.Collider);
        }

        return hider;
    }

    private static bool IsOf(Collider collider, SceneObject keeper)
    {
        for (Transform? t = collider.Transform; t != null; t = t.Parent)
        {
            if (t.SceneObject == keeper)
            {
                return true;
            }
        }

        return false;
    }

    private static string Name(Collider collider)
    {
        var names = new List<string>();
        for (Transform? t = collider.Transform; t != null && names.Count < 3; t = t.Parent)
        {
            names.Insert(0, t.SceneObject.Name);
        }

        return string.Join('/', names);
    }
}
