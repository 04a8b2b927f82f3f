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

    /// <summary>Where the keeper stands when the lodge opens, by the signpost.</summary>
    private static readonly Vector3 Start = new(-2, 0, 1);

    /// <summary>The nearest the camera may come to the top of the keeper's head, in metres, and still show the keeper.</summary>
    private const float NearestToHead = 1.6f;

    /// <summary>The steepest, in degrees below the level, that the camera may look down on the keeper's head: more is her hat alone.</summary>
    private const float Steepest = 72;

    /// <summary>
    /// The nearest, in metres from her head, that a lower view counts: the camera comes no nearer than this to the point
    /// it looks at before it rises over what is in the way, and a view nearer is her hat and shoulders alone.
    /// </summary>
    private const float LeastLowerView = 2.5f;

    /// <summary>
    /// The least share of its own distance that a lower view must stand off: the wheel set the camera's distance, and a
    /// view that kept less of it would leave the wheel turned for nothing.
    /// </summary>
    private const float WheelShare = 0.6f;

    /// <summary>The lowest the camera may stand, as a share of the keeper's height above its feet.</summary>
    private const float LowestShare = 0.6f;

    /// <summary>The least change in metres of the camera's distance that a notch of the wheel makes.</summary>
    private const float WheelLeast = 0.2f;

    /// <summary>Where the keeper stood on each frame of the last second that it was walked ahead in the owls' corner.</summary>
    private readonly Queue<Vector3> mWalked = new();

    /// <summary>The least that a keeper walked ahead for a second comes, in metres.</summary>
    private const float LeastWalked = 1;

    private static bool sWalking;

    private readonly List<Collider> mFound = [];
    private readonly List<RayHit> mHits = [];
    private Vector3? mLastForward;
    private string mLastState = "";
    private bool mCut;

    public int Frames { get; private set; }

    public int Hidden { get; private set; }

    public int Inside { get; private set; }

    public float LargestTurn { get; private set; }

    /// <summary>The largest turn of the view over a second, in degrees, while the owlet is stroked or the keeper walks towards the camera.</summary>
    public float LargestTurnASecond { get; private set; }

    /// <summary>The way the camera looked on each frame of the last second, on the legs where the view keeps still.</summary>
    private readonly Queue<Vector3> mLastSecond = new();

    /// <summary>Frames in which the camera stood too near the keeper's head, or at the height of its knees.</summary>
    public int TooNear { get; private set; }

    /// <summary>
    /// Frames in which the camera looked straight down on the keeper's head, on foot, where a view no steeper, from the
    /// way it looks from and no further off, would have shown her.
    /// </summary>
    public int Steep { get; private set; }

    /// <summary>Frames on foot in which the camera looked down on her head that steeply because no lower view showed her.</summary>
    public int SteepOverWalls { get; private set; }

    /// <summary>Notches of the wheel that neither brought the camera nearer nor took it further.</summary>
    public int Unheeded { get; private set; }

    /// <summary>Frames in the owls' corner in which the keeper, walked ahead for a second, had come no way.</summary>
    public int Stuck { get; private set; }

    /// <summary>What the camera stood inside, or what hid the keeper, with the leg of the round, for the log.</summary>
    public List<string> Faults { get; } = [];

    /// <summary>For each leg of the round, in the order walked: its frames that hid the keeper, and its largest turn in a frame.</summary>
    public Dictionary<string, (int Hidden, float Swing, float Second)> Legs { get; } = [];

    private DrawnScenery? mDrawn;

    public string Leg { get; private set; } = "";

    /// <summary>Words of which a leg's name must hold one for the round to walk it; none walks them all.</summary>
    public string[] Only { get; init; } = [];

    /// <summary>The round, one frame at each step; the caller steps the game between them and then calls Watch.</summary>
    public IEnumerable<bool> Route()
    {
        AvatarController keeper = Keeper();
        foreach ((string name, Func<IEnumerable<bool>> frames) in Places(keeper))
        {
            if (Only.Length > 0 && !Only.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase)))
            {
                continue;
            }

            Leg = name;
            foreach (bool frame in frames())
            {
                yield return frame;
            }
        }
    }

    /// <summary>The legs of the round in the order walked, each named.</summary>
    private IEnumerable<(string Name, Func<IEnumerable<bool>> Frames)> Places(AvatarController keeper)
    {
        // The tight places, where a camera that swings round or pulls in loses the keeper: turns on the spot by the
        // signpost where the keeper starts and in the corner between Hazel's perch, the nest, the owlet and the fox cub.
        yield return ("signpost", () => Spin().Concat(WalkTo(keeper, new Vector3(-4.2f, 0, 1.6f), 5)).Concat(Spin()).Concat(Zoom()));

        // Up between the nest and the perch, round the perch, back down and round again on the spot.
        yield return ("corner", () => CutTo(new Vector3(-5.6f, 0, 1.2f), Vector3.UnitZ).Concat(Hold(1.1f, Key.W)).Concat(Hold(0.5f, Key.W, Key.D))
            .Concat(Hold(1.2f, Key.S)).Concat(Spin()).Concat(Zoom()).Concat(Hold(0.5f, Key.W, Key.A)).Concat(Hold(1, Key.S))
            .Concat(Hold(1.1f, Key.W)));

        // The cottage's door faced, walked up to and turned from; and the hedge the same way.
        yield return ("door", () => BackToAWall(new Vector3(2, 0, 5.2f), Vector3.UnitZ));
        yield return ("hedge", () => BackToAWall(new Vector3(-10, 0, 8.2f), Vector3.UnitZ));
        foreach ((string name, Vector3 from, Vector3 facing) in Crowded)
        {
            yield return (name, () => BackToAWall(from, Vector3.Normalize(facing)));
        }

        yield return ("keys", () => CutTo(Start, Vector3.UnitZ).Concat(Hold(3, Key.W)).Concat(Hold(1.2f, Key.W, Key.A)).Concat(Hold(4, Key.W))
            .Concat(Hold(2, Key.W, Key.D)).Concat(Hold(1.5f, Key.S)));

        // The yard's corners clicked in turn; then turned on the spot: a click far ahead, and a moment later one straight behind.
        yield return ("click-walk", () => CutTo(new Vector3(0, 0, -2), Vector3.UnitZ)
            .Concat(Corners.SelectMany(corner => WalkTo(keeper, corner, 12)))
            .Concat(WalkTo(keeper, new Vector3(8, 0, -6), 1.2f)).Concat(WalkTo(keeper, new Vector3(-8, 0, 2), 10)));

        // Up the pond's steps and into the water, a swim round it, and a jump out.
        yield return ("swim", () => CutTo(new Vector3(-9, 0, -13), Vector3.UnitZ).Concat(Hold(1.5f, Key.W)).Concat(Hold(2.5f, Key.W, Key.A))
            .Concat(Hold(1.5f, Key.W)).Concat(Hold(0.3f, Key.W, Key.Space)).Concat(Hold(2, Key.W)));

        yield return ("ride", Ride);

        yield return ("off Hazel by the west deck", OffHazelByTheDeck);
        yield return ("ridden by the signpost", RideBySignpost);
        yield return ("to Hazel from behind the nest", () => ToHazelFromBehindTheNest(keeper));
        yield return ("hedge's north-west corner", () => BackToAWall(new Vector3(-17.5f, 0, 7.5f), Vector3.Normalize(new Vector3(-1, 0, 1))));
        yield return ("in the whirl's way", () => CutTo(new Vector3(16, 0, -0.5f), Vector3.UnitX).Concat(Hold(2)).Concat(Zoom())
            .Concat(CutTo(new Vector3(-1, 0, -0.5f), -Vector3.UnitX)).Concat(Hold(2)).Concat(Hold(1.5f, Key.S)).Concat(Zoom()));

        // Where the view must keep still: the owlet stroked, and the keeper clicked towards the camera.
        yield return (StrokeLeg, Stroke);
        yield return (TowardsLeg, () => TowardsTheCamera(keeper));
    }

    private const string StrokeLeg = "stroke";
    private const string TowardsLeg = "towards the camera";

    /// <summary>The legs on which the view keeps still, whose largest turn in a second is measured.</summary>
    private static readonly string[] SteadyLegs = [StrokeLeg, TowardsLeg];

    /// <summary>
    /// The owlet stroked as a child strokes it, three times in two places: the pointer pressed on its head, rubbed along
    /// it and back for two seconds, and let go.
    /// </summary>
    private IEnumerable<bool> Stroke()
    {
        Handheld hand = Handheld.Current;
        foreach ((Vector3 at, Vector3 facing) in new[] { (new Vector3(2, 0, -3), Vector3.UnitZ), (new Vector3(-3, 0, -6), Vector3.UnitX) })
        {
            // The owlet catches up with the keeper and settles.
            foreach (bool frame in CutTo(at, facing).Concat(Hold(4)))
            {
                yield return frame;
            }

            for (int stroke = 0; stroke < 3; stroke++)
            {
                if (Camera.Main is not { } camera || SceneObject.Find("PettingHead") is not { } head)
                {
                    Faults.Add($"{Leg}: there is no owlet's head to stroke");
                    yield break;
                }

                Vector2 pressed = camera.WorldToScreen(head.Transform.Position).XY;
                hand.MovePointer(pressed);
                yield return true;
                hand.PressPointer();
                for (float time = 0; time < 2; time += Seconds)
                {
                    hand.MovePointer(pressed + new Vector2(MathF.Sin(time * MathF.PI) * 16, MathF.Sin(time * 7) * 4));
                    yield return true;
                }

                if (SanctuaryManager.pCurPetInstance is not { pIsPetting: true })
                {
                    Faults.Add($"{Leg}: the owlet was not stroked at {pressed}, {SanctuaryManager.pCurPetInstance?.mState}, allowed {SanctuaryManager.pCurPetInstance?.mPettingAllowed}");
                }

                // The finger slips off the owlet's head as it lets go, as a child's does.
                hand.MovePointer(pressed + new Vector2(0, 18));
                yield return true;
                hand.ReleasePointer();
                foreach (bool frame in Hold(1))
                {
                    yield return frame;
                }
            }
        }
    }

    /// <summary>A click on the grass between the keeper and the camera, and the walk there, from three places.</summary>
    private IEnumerable<bool> TowardsTheCamera(AvatarController keeper)
    {
        foreach ((Vector3 at, Vector3 facing) in new[] { (new Vector3(0, 0, -2), Vector3.UnitZ), (new Vector3(6, 0, -8), -Vector3.UnitX), (new Vector3(-12, 0, -2), Vector3.UnitZ) })
        {
            foreach (bool frame in CutTo(at, facing).Concat(Hold(2)))
            {
                yield return frame;
            }

            if (Camera.Main is not { } camera)
            {
                yield break;
            }

            // Low on the screen, a little to one side: the grass a few steps short of the camera.
            Vector3 back = (camera.Transform.Position - keeper.Transform.Position).WithY(0);
            Vector3 point = keeper.Transform.Position + Vector3.Normalize(back) * MathF.Min(5, back.Length() * 0.8f) + camera.Transform.Right * 0.8f;
            foreach (bool frame in WalkTo(keeper, point.WithY(0), 6).Concat(Hold(1)))
            {
                yield return frame;
            }
        }
    }

    /// <summary>Walks up to Hazel where she stands and climbs on her back.</summary>
    private IEnumerable<bool> ClimbOnHazel()
    {
        SceneObject? companion = SceneObject.Find("LodgeCompanions")?.Transform.Find("Companion")?.SceneObject;
        if (companion == null)
        {
            Faults.Add($"{Leg}: there is no Hazel to ride");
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
    }

    /// <summary>
    /// On Hazel's back by the west deck, the pair put down as the ride lands them there: the rider gets off and looks
    /// about, the deck beside her.
    /// </summary>
    private IEnumerable<bool> OffHazelByTheDeck() =>
        ClimbOnHazel().Concat(CutTo(new Vector3(-4.6f, 0, -12.5f), new Vector3(1, 0, -0.4f))).Concat(Hold(1.5f)).Concat(Hold(0.2f, Key.M))
            .Concat(Hold(2.5f)).Concat(Hold(1.1f, Key.A)).Concat(Hold(1.5f)).Concat(Zoom()).Concat(Spin()).Concat(Hold(1, Key.S));

    /// <summary>
    /// Hazel clicked from behind the nest, as a child does from the pet's corner: the keeper must walk round the nest to
    /// her and climb on, within a while; one left at the nest's rim is stuck.
    /// </summary>
    private IEnumerable<bool> ToHazelFromBehindTheNest(AvatarController keeper)
    {
        SceneObject? companion = SceneObject.Find("LodgeCompanions")?.Transform.Find("Companion")?.SceneObject;
        if (companion == null)
        {
            Faults.Add($"{Leg}: there is no Hazel to ride");
            yield break;
        }

        foreach (bool frame in CutTo(new Vector3(-11.2f, 0, 4), Vector3.UnitX).Concat(Hold(1)))
        {
            yield return frame;
        }

        keeper.OnClick(companion);
        float time = 0;
        for (; time < 15 && SanctuaryManager.pCurPetInstance is not { pIsMounted: true }; time += Seconds)
        {
            yield return true;
        }

        if (time >= 15)
        {
            Stuck++;
            Faults.Add($"{Leg}: the keeper clicked to Hazel stopped at {keeper.Transform.Position}");
        }

        foreach (bool frame in Hold(0.2f, Key.M).Concat(Hold(2)))
        {
            yield return frame;
        }
    }

    /// <summary>On Hazel's back beside the signpost, from three sides, Up held: the pair must go, and the board never hides them.</summary>
    private IEnumerable<bool> RideBySignpost() =>
        ClimbOnHazel().Concat(CutTo(new Vector3(-3.4f, 0, 1.6f), -Vector3.UnitX)).Concat(Hold(1)).Concat(Hold(2, Key.W))
            .Concat(CutTo(new Vector3(-6.8f, 0, 3.6f), Vector3.UnitX)).Concat(Hold(1)).Concat(Hold(2, Key.W))
            .Concat(CutTo(new Vector3(-4.4f, 0, 4.2f), -Vector3.UnitZ)).Concat(Hold(1)).Concat(Hold(2, Key.W)).Concat(Hold(0.2f, Key.M)).Concat(Hold(2));

    /// <summary>Climbs on Hazel, takes off, circles the yard and comes down.</summary>
    private IEnumerable<bool> Ride()
    {
        foreach (bool frame in ClimbOnHazel())
        {
            yield return frame;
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

    /// <summary>
    /// The other crowded places that a child walks to, each walked up to from where it starts, facing the way given:
    /// under the trees' leaves, the cottage's corners and the side under its eaves, the shop's counter, the lookout, the
    /// fan, the bushes, the hedge's corners and the pines and trees that hang over it, the pond's rim and the climbing wall.
    /// </summary>
    private static readonly (string Name, Vector3 From, Vector3 Facing)[] Crowded =
    [
        ("pink tree", new(-14, 0, 3), Vector3.UnitZ),
        ("pink tree, west", new(-17.5f, 0, 6), Vector3.UnitX),
        ("pink tree, north", new(-13, 0, 9.5f), -Vector3.UnitZ),
        ("east tree", new(15, 0, 3.5f), Vector3.UnitZ),
        ("cottage, west corner", new(-2.2f, 0, 6), new(1, 0, 1)),
        ("cottage, east corner", new(6.2f, 0, 6), new(-1, 0, 1)),
        ("eaves", new(-3, 0, 9.3f), Vector3.UnitX),
        ("shop", new(10, 0, 0.4f), Vector3.UnitZ),
        ("lookout", new(-7.5f, 0, -3.6f), Vector3.UnitZ),
        ("fan", new(4.6f, 0, -0.5f), Vector3.UnitX),
        ("bush", new(-13, 0, 1), -Vector3.UnitZ),
        ("hedge by the pine", new(11, 0, 8), Vector3.UnitZ),
        ("hedge by the tree", new(-9, 0, 8), Vector3.UnitZ),
        ("hedge's corner", new(-18, 0, -15), new(-1, 0, -1)),
        ("pond", new(-9, 0, -3.8f), -Vector3.UnitZ),
        ("climbing wall", new(12, 0, -6), -Vector3.UnitZ),
    ];

    /// <summary>Faces the wall, walks up to it, turns its back on it and looks about with the wheel, and turns back.</summary>
    private IEnumerable<bool> BackToAWall(Vector3 from, Vector3 wall) =>
        CutTo(from, wall).Concat(Hold(1.2f, Key.W)).Concat(Hold(1.1f, Key.A)).Concat(Hold(2)).Concat(Zoom())
            .Concat(Hold(1.1f, Key.D)).Concat(Spin()).Concat(Hold(1, Key.S));

    /// <summary>A turn on the spot, once round to the left.</summary>
    private static IEnumerable<bool> Spin() => Hold(2.3f, Key.A);

    /// <summary>
    /// The wheel turned in a few notches and then out again, each notch a moment apart; each notch must bring the camera
    /// nearer the keeper or take it further away, unless the camera is already as near, or as far, as the wheel takes it.
    /// </summary>
    private IEnumerable<bool> Zoom()
    {
        foreach (float notch in new[] { 1f, 1, -1, -1, -1, -1, 1, 1 })
        {
            float before = CameraDistance();
            float orbitBefore = AvAvatar.pAvatarCam?.GetComponent<AvatarCamera>()?.GetOffset().Z ?? 0;
            Handheld.Current.MovePointer(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
            Handheld.Current.TurnWheel(notch);

            // Half a second for the wheel's fingers to spread, on the world's clock that the round steps.
            for (float time = 0; time < 0.5f; time += Seconds)
            {
                yield return true;
            }

            if (MathF.Abs(CameraDistance() - before) < WheelLeast && !AtTheWheelsEnd(orbitBefore, notch))
            {
                Unheeded++;
                Faults.Add($"{Leg}: a notch of {notch} of the wheel moved the camera {CameraDistance() - before:F2} m, from {orbitBefore:F2} m behind, the camera at {Camera.Main?.Transform.Position}, the keeper at {Keeper().Transform.Position}");
            }
        }
    }

    /// <summary>Whether the camera's distance is already at the end of the wheel's travel that a notch turns it towards.</summary>
    private static bool AtTheWheelsEnd(float orbit, float notch) =>
        AvAvatar.pAvatarCam?.GetComponent<AvatarCamera>() is { } camera
            && (notch > 0 ? -orbit <= AvatarCamera.mMinCameraDistance + 0.05f : -orbit >= camera.mMaxCameraDistance - 0.05f);

    private static float CameraDistance() =>
        Camera.Main is { } camera && AvAvatar.pObject is { } keeper ? Vector3.Distance(camera.Transform.Position, keeper.Transform.Position) : 0;

    /// <summary>Looks at the camera after a frame.</summary>
    public void Watch()
    {
        if (Camera.Main is not { } camera || AvAvatar.pObject is not { } keeper)
        {
            return;
        }

        Frames++;
        mDrawn ??= new DrawnScenery();
        int faultsBefore = Hidden + Inside + TooNear;
        float swing = 0;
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
            swing = turn;
            if (turn > LargestTurn)
            {
                LargestTurn = turn;
                Faults.Add($"{Leg}: the camera turned {turn:F1} degrees in a frame at {at}, the keeper at {keeper.Transform.Position}");
            }
        }

        mLastForward = mCut ? null : forward;
        TurnASecond(forward);
        if (InsideOf(at) is { } inside)
        {
            Inside++;
            Faults.Add($"{Leg}: the camera at {at} stood inside {Name(inside)}");
        }
        else if (InsideDrawn(at, keeper) is { } drawn)
        {
            Inside++;
            Faults.Add($"{Leg}: the camera at {at} stood inside the drawn {drawn}, the keeper at {keeper.Transform.Position}");
        }

        CountStuck(keeper);
        if (Steepness(at, keeper) is > Steepest and var steep)
        {
            if (LowerView(at, keeper) is { } lower)
            {
                Steep++;
                Faults.Add($"{Leg}: the camera at {at} looked straight down on her head, at {steep:F0} degrees, where {lower} showed her, the keeper at {keeper.Transform.Position}");
            }
            else
            {
                SteepOverWalls++;
            }
        }

        if (TooNearOrLow(at, keeper) is { } near)
        {
            TooNear++;
            Faults.Add($"{Leg}: the camera at {at} stood {near}, the keeper at {keeper.Transform.Position}");
        }

        if (HiddenBy(camera, keeper) is { } hider)
        {
            Hidden++;
            Faults.Add($"{Leg}: the keeper at {keeper.Transform.Position} was hidden from the camera at {at} by {hider}");
        }

        (int legHidden, float legSwing, float legSecond) = Legs.GetValueOrDefault(Leg);
        Legs[Leg] = (legHidden + (Hidden + Inside + TooNear - faultsBefore), MathF.Max(legSwing, swing), legSecond);
    }

    /// <summary>Measures how far the view turned over the last second, on the legs where it keeps still.</summary>
    private void TurnASecond(Vector3 forward)
    {
        if (mCut || !SteadyLegs.Contains(Leg))
        {
            mLastSecond.Clear();
            return;
        }

        mLastSecond.Enqueue(forward);
        if (mLastSecond.Count <= 60)
        {
            return;
        }

        Vector3 then = mLastSecond.Dequeue();
        float turn = MathF.Acos(Math.Clamp(Vector3.Dot(then, forward), -1, 1)) * 180 / MathF.PI;
        if (turn > LargestTurnASecond)
        {
            LargestTurnASecond = turn;
            Faults.Add($"{Leg}: the view turned {turn:F1} degrees in a second, the keeper at {Keeper().Transform.Position} facing {Keeper().Transform.Forward}");
        }

        (int hidden, float swing, float second) = Legs.GetValueOrDefault(Leg);
        Legs[Leg] = (hidden, swing, MathF.Max(second, turn));
    }

    /// <summary>What drawn thing the camera stands inside, as seen along its line to the keeper's middle.</summary>
    private string? InsideDrawn(Vector3 at, SceneObject keeper)
    {
        float height = keeper.GetComponent<CharacterMover>()?.Height ?? 1.6f;
        Vector3 middle = keeper.Transform.Position + (Vector3.UnitY * height * KeeperMarks[1]);
        return mDrawn!.FirstOn(at, middle) is (true, var name) ? name : null;
    }

    /// <summary>Counts the frames in the owls' corner on which the keeper, walked ahead all the last second, came less than a metre.</summary>
    private void CountStuck(SceneObject keeper)
    {
        if (Leg is not ("corner" or "ridden by the signpost") || !sWalking)
        {
            mWalked.Clear();
            return;
        }

        mWalked.Enqueue(keeper.Transform.Position);
        if (mWalked.Count <= 60)
        {
            return;
        }

        Vector3 then = mWalked.Dequeue();
        if (Vector3.Distance(then.WithY(0), keeper.Transform.Position.WithY(0)) < LeastWalked)
        {
            Stuck++;
            Faults.Add($"{Leg}: the keeper walked ahead for a second came {Vector3.Distance(then, keeper.Transform.Position):F2} m, at {keeper.Transform.Position}");
        }
    }

    /// <summary>
    /// Whether the camera stands so near the keeper's head that the view is little but its hat, or as low as its knees,
    /// under the pets that stand about it; none while the keeper rides, whose owl carries it higher.
    /// </summary>
    private static string? TooNearOrLow(Vector3 at, SceneObject keeper)
    {
        if (AvatarController.pCurrentMount() is { pIsMounted: true } || AvAvatar.pSubState is AvatarSubState.FLYING)
        {
            return null;
        }

        float height = keeper.GetComponent<CharacterMover>()?.Height ?? 1.6f;
        Vector3 head = keeper.Transform.Position + (Vector3.UnitY * height);
        if (Vector3.Distance(at, head) < NearestToHead)
        {
            return $"{Vector3.Distance(at, head):F2} m from the keeper's head";
        }

        float above = at.Y - keeper.Transform.Position.Y;
        if (above < height * LowestShare)
        {
            return $"{above:F2} m above the keeper's feet";
        }

        return null;
    }

    /// <summary>
    /// A view no steeper than the limit, from the way the camera looks from, as far as the wheel asks or a little nearer,
    /// from which the keeper is seen whole: the camera could have stood there rather than look down on her head. None
    /// where walls and eaves over and behind her leave no such view, as with her back to the cottage, where looking down
    /// past the eaves is the only way to show her.
    /// </summary>
    private string? LowerView(Vector3 at, SceneObject keeper)
    {
        float height = keeper.GetComponent<CharacterMover>()?.Height ?? 1.6f;
        Vector3 head = keeper.Transform.Position + (Vector3.UnitY * height);
        // The way it looks from is its heading, which holds however steeply it looks down; its place straight over her
        // head would give none.
        Vector3 bearing = -(Camera.Main?.Transform.Forward ?? keeper.Transform.Forward).WithY(0);
        if (bearing.LengthSquared() < 1e-6f)
        {
            bearing = -keeper.Transform.Forward.WithY(0);
        }

        bearing = Vector3.Normalize(bearing);
        (float sin, float cos) = MathF.SinCos(Steepest * MathF.PI / 180);
        Vector3 way = (bearing * cos) + (Vector3.UnitY * sin);
        for (float distance = MathF.Max(LeastLowerView, Vector3.Distance(at, head) * WheelShare); distance <= Vector3.Distance(at, head) + 1e-3f; distance += 0.25f)
        {
            Vector3 place = head + (way * distance);
            if (InsideOf(place) == null && Reaches(head, place, keeper) && KeeperMarks.Count(mark => !Blocked(place, keeper.Transform.Position + (Vector3.UnitY * height * mark), keeper)) >= 2)
            {
                return $"a view from {place}";
            }
        }

        return null;
    }

    /// <summary>Whether the camera, as big as it is, goes from the keeper's head to a place with nothing solid or drawn on the way.</summary>
    private bool Reaches(Vector3 head, Vector3 place, SceneObject keeper)
    {
        float radius = AvAvatar.pAvatarCam?.GetComponent<AvatarCamera>()?._CollisionRadius ?? 0.25f;
        float distance = Vector3.Distance(head, place);
        Physics.CastSphere(new Ray(head, Vector3.Normalize(place - head)), radius, out RayHit hit, distance);
        return (hit.Collider == null || hit.Collider.IsTrigger || IsSoft(hit.Collider) || IsOf(hit.Collider, keeper)) && !Blocked(head, place, keeper);
    }

    /// <summary>Whether something solid or drawn, other than the keeper, stands between two points.</summary>
    private bool Blocked(Vector3 from, Vector3 to, SceneObject keeper)
    {
        float distance = Vector3.Distance(from, to);
        Physics.CastRayAll(new Ray(from, Vector3.Normalize(to - from)), mHits, distance);
        return mHits.Exists(hit => !hit.Collider.IsTrigger && !IsSoft(hit.Collider) && !IsOf(hit.Collider, keeper)) || mDrawn?.FirstOn(from, to) is not null;
    }

    /// <summary>How steeply, in degrees below the level, the camera looks down on the top of the keeper's head; 0 while she rides or flies.</summary>
    private static float Steepness(Vector3 at, SceneObject keeper)
    {
        if (AvatarController.pCurrentMount() is { pIsMounted: true } || AvAvatar.pSubState is AvatarSubState.FLYING)
        {
            return 0;
        }

        Vector3 head = keeper.Transform.Position + (Vector3.UnitY * (keeper.GetComponent<CharacterMover>()?.Height ?? 1.6f));
        Vector3 down = head - at;
        return MathF.Atan2(-down.Y, down.WithY(0).Length()) * 180 / MathF.PI;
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

        sWalking = keys.Contains(Key.W);
        for (float time = 0; time < seconds; time += Seconds)
        {
            yield return true;
        }

        sWalking = false;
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

    /// <summary>
    /// What the camera stands inside: anything solid that can be seen, which the air above the hedge cannot, and anything
    /// soft that has not faded round it, as the whirl over the fan.
    /// </summary>
    private Collider? InsideOf(Vector3 point)
    {
        var probe = new Bounds(point, new Vector3(0.1f));
        Physics.OverlapBox(probe, mFound, Physics.CastLayers | SoftLayers);
        return mFound.Find(collider => IsSoft(collider) ? Shows(collider) : !collider.IsTrigger);
    }

    private static int SoftLayers => Layers.FromName(AvatarCamera.SEE_THROUGH_LAYER) is var soft and >= 0 ? 1 << soft : 0;

    /// <summary>Whether a soft thing is drawn wholly just now: it has not faded before the camera that stands in it.</summary>
    private static bool Shows(Collider soft) => soft.SceneObject.GetComponentInParent<SeeThroughInTheWay>() is not { pSeeThrough: true };

    private static bool IsSoft(Collider collider) => collider.SceneObject.Layer == Layers.FromName(AvatarCamera.SEE_THROUGH_LAYER);

    /// <summary>
    /// What hides the keeper from the camera: the edge of the screen, or the first solid or drawn thing before its marks.
    /// She is hidden when two of her three marks are (the deck beside her up to her chest); a rider, when her owl's
    /// middle is too (the signpost's board across the pair). What carries her hides nothing of her.
    /// </summary>
    private string? HiddenBy(Camera camera, SceneObject keeper)
    {
        float height = keeper.GetComponent<CharacterMover>()?.Height ?? 1.6f;
        SanctuaryPet? mount = SanctuaryManager.pCurPetInstance is { pIsMounted: true } ridden ? ridden : null;
        string? hider = null;
        int hidden = 0;
        foreach (float mark in KeeperMarks)
        {
            if (HiderOf(camera, keeper.Transform.Position + (Vector3.UnitY * height * mark), keeper, mount) is { } hiding)
            {
                hidden++;
                hider ??= hiding;
            }
        }

        // Swimming, her legs are under the water.
        if (hidden >= (AvAvatar.pSubState is AvatarSubState.SWIMMING or AvatarSubState.UWSWIMMING ? KeeperMarks.Length : 2))
        {
            return $"{hider}, before {hidden} of her marks";
        }

        return mount != null && HiderOf(camera, mount.Transform.Position + (Vector3.UnitY * MountMiddle), keeper, mount) is { } before
            ? $"{before}, before her owl's middle"
            : null;
    }

    /// <summary>The height of a ridden owl's middle over its feet, in metres.</summary>
    private const float MountMiddle = 1.2f;

    /// <summary>The first thing solid or drawn before a point, other than the keeper and what carries her; none when it is seen.</summary>
    private string? HiderOf(Camera camera, Vector3 point, SceneObject keeper, SanctuaryPet? mount)
    {
        Vector3 view = camera.WorldToViewport(point);
        if (view.Z <= 0 || view.X is < 0 or > 1 || view.Y is < 0 or > 1)
        {
            return "the edge of the screen";
        }

        Vector3 from = camera.Transform.Position;
        float distance = Vector3.Distance(from, point);
        Physics.CastRayAll(new Ray(from, Vector3.Normalize(point - from)), mHits, distance);
        RayHit solid = mHits.Find(hit => !hit.Collider.IsTrigger && !IsSoft(hit.Collider) && !IsOf(hit.Collider, keeper)
            && (mount == null || !IsOf(hit.Collider, mount.SceneObject)));
        if (solid.Collider != null)
        {
            return Name(solid.Collider);
        }

        return mDrawn?.FirstOn(from, point) is (_, var drawn) ? $"the drawn {drawn}" : null;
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
