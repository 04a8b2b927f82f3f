/*
 * Checks curves through a list of points, the followers that move along them and the zones that
 * change a follower's speed. The first tests ask a Spline directly for positions and headings. The
 * later ones mostly build a SplineControl with the Follower helper, which lays the points out as
 * child objects and has the path built from them, and then move it by hand or let time pass. The
 * zone tests call OnTriggerEntered themselves, so no real collision is needed.
 */
namespace WildQuarters.Game.Tests.Framework.Resources;

public class SplineTests : GameTest
{
    /// <summary>
    /// The corners of a square with sides of 4, all at height 1, so that a follower which loses the
    /// path's height is easy to tell.
    /// </summary>
    private static readonly Vector3[] Square = [new(0, 1, 0), new(4, 1, 0), new(4, 1, 4), new(0, 1, 4)];

    [Fact]
    public void AConstantSpeedSplineReachesEachNodeAtItsDistance()
    {
        var spline = new Spline([Vector3.Zero, Vector3.Right, Vector3.Right * 4], null, null, false, true, alignTangent: true);
        // The nodes lie at 0, 1 and 4, so distance 1 is exactly the middle node although it is
        // only a quarter of the way. The path runs along +X, which is a turn of 90 degrees from
        // facing +Z.
        spline.GetPosQuatByDist(1, out Vector3 position, out Quaternion rotation);

        Assert.Equal(4, spline.mLinearLength, 0.01f);
        Assert.Equal(1, position.X, 0.01f);
        Assert.Equal(90, rotation.EulerAngles.Y, 0.1f);
        // A parameter beyond the end is held at 1, which is also the value returned, and gives the
        // last node.
        Assert.Equal(1, spline.GetPosQuatByTime(2, out position, out _));
        Assert.Equal(4, position.X, 0.001f);
    }

    /// <summary>
    /// Rows: a parameter along a straight open path through 0, 1 and 2 whose points fall at 0, 0.5 and 1, the segment it
    /// falls in with its local parameter, and the point the curve gives there (the ends repeat their own point).
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0, 0.5f, 0.4375f)]
    [InlineData(0.5f, 0, 1, 1)]
    [InlineData(0.75f, 1, 0.5f, 1.5625f)]
    [InlineData(-1, 0, 0, 0)]
    public void APathsParameterFindsItsSegmentAndItsPoint(float t, int segment, float local, float x)
    {
        var spline = new Spline([Vector3.Zero, Vector3.Right, Vector3.Right * 2], null, [0, 0.5f, 1], false, false, alignTangent: false);
        // Only this call gets the parameter limited to 0; the one below takes -1 as it is and must
        // hold it at the start itself. A parameter right on a node, such as 0.5, belongs to the
        // segment that ends there, with local value 1.
        Assert.True(spline.GetSectionTimeInfo(Math.Max(t, 0), out float rt, out int n1, out int n2));
        Assert.Equal((segment, segment + 1), (n1, n2));
        Assert.Equal(local, rt, 0.0001f);
        spline.GetPosQuatByTime(t, out Vector3 position, out _);
        // The values fit a Catmull-Rom curve. Halfway along the first segment, with the start
        // repeated, the points 0, 0, 1, 2 give 0.5 * (0.5 + 2 * 0.25 - 0.125) = 0.4375. The second
        // segment mirrors it: 2 - 0.4375 = 1.5625.
        Assert.Equal(x, position.X, 0.0001f);
    }

    /// <summary>Rows: the heading of a turning step against the way to the goal, and the step's length for a radius of 2.</summary>
    [Theory]
    [InlineData(1, 0, 0.6f)]
    [InlineData(-1, 0, 2)]
    [InlineData(0, 1, 1.3f)]
    public void ATurningStepIsShortHeadingAtTheGoalAndLongHeadingAway(float x, float z, float step) =>
        Assert.Equal(step, Spline.GetHeartPoint(Vector3.Zero, Vector3.Right * 10, new Vector3(x, 0, z), 2).Length(), 0.0001f);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void GoingBackwardsPastTheStartWrapsALoopAndEndsAnOpenPath(bool looping)
    {
        SplineControl follower = Follower(Square, looping);
        follower.CurrentPos = 0.2f;

        // From 0.2 a step of -1 leads to -0.8. A loop carries on 0.8 before its end and returns
        // false; an open path stops at 0 and returns true to say that it has ended.
        Assert.Equal(!looping, follower.MoveOnSpline(-1));
        Assert.Equal(looping ? follower.LinearLength - 0.8f : 0, follower.CurrentPos, 0.001f);
        // On the loop the follower is 0.8 from the first corner along the curve, so the straight
        // distance may be somewhat less. On the open path it must stand exactly on the corner.
        Assert.InRange(Vector3.Distance(Square[0], follower.Transform.Position), looping ? 0.4f : 0, looping ? 0.9f : 0);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(2)]
    public void AFollowerKeepsThePathsHeightOverAGapAndOnAPathOfNoLength(int points)
    {
        // Two equal points make a path without length, where a division by the length could ruin
        // the position. With the ground check on but no ground in the scene, the height has to
        // come from the path.
        SplineControl follower = Follower(points == 4 ? Square : [Square[0], Square[0]], looping: true);
        (follower.GroundCheck, follower.Speed) = (true, 1);
        Step(3);

        Assert.Equal(1, follower.Transform.Position.Y, 0.001f);
    }

    [Fact]
    public void ATurningPathLeavesAndArrivesAsItsEndsFace()
    {
        Transform start = new SceneObject().Transform;
        Transform end = new SceneObject().Transform;
        // The goal lies behind the start, faces +X and is 5 high, so the path has to turn round,
        // come in from the goal's side and ignore its height.
        end.SetPose(new Vector3(0, 5, -10), Quaternion.Euler(0, 90, 0));
        var spline = new Spline(0, looping: true, false, false, false);

        spline.GeneratePath(start, end, turnRadius: 0.5f, endAlign: true, moveHeight: 2);

        Assert.Equal(10, spline.mNumNodes);
        // The last node but one lies one turn radius, 0.5, behind the goal against its facing,
        // which makes the arrival run along +X. The height is the given 2, not the goal's 5.
        Assert.True(spline.mNodes[8].mPoint.IsNear(new Vector3(-0.5f, 2, -10)));
        // The spline was made as a looping one, yet its end is the goal and not the start again.
        spline.GetPosQuatByTime(1, out Vector3 arrival, out _);
        Assert.True(arrival.IsNear(new Vector3(0, 2, -10)));
    }

    [Fact]
    public void AZoneSlowsHaltsAndSpeedsUpAFollowerAndCanHoldIt()
    {
        SplineControl follower = Follower(Square, looping: true);
        follower.Speed = 4;
        SplineControlModifier zone = Add<SplineControlModifier>();
        zone._Slowdown = new() { _Duration = 2, _Speed = 1 };
        zone._Halt = new() { _Duration = 1, _PauseStep = true };
        zone._Accelerate = new() { _Duration = 1, _Speed = 5 };
        Collider body = follower.SceneObject.AddComponent<BoxCollider>();

        zone.OnTriggerEntered(body);
        Run(1);
        // One second into a two-second change from 4 to 1 is halfway: 2.5.
        Assert.Equal(2.5f, follower.Speed, 0.1f);
        // Slowing and halting take three seconds together, so by now the speed-up would long be
        // over. The speed is still 0 because the halt holds until ResumeStep is called.
        Run(5);
        Assert.Equal(0, follower.Speed);

        zone.ResumeStep(isForceResume: false);
        Run(1.1f);
        // This entry after the held visit changes nothing: the speed is still 5 two seconds later,
        // when a slow-down would have brought it to 1.
        zone.OnTriggerEntered(body);
        Run(2);
        Assert.Equal(5, follower.Speed);

        zone.OnTriggerEntered(body);
        Run(1);
        // The next entry does count: halfway from 5 down to 1 is 3.
        Assert.Equal(3, follower.Speed, 0.1f);
    }

    /// <summary>
    /// Rows: the zone's slow-down (seconds, held at its end), halt and speed-up seconds (to 6), the follower's speed
    /// 1.5 s after it enters at 4, and whether entering again 3.5 s after that is refused. A step of no length is
    /// skipped; one that is skipped while it holds ends the visit there and the zone keeps the follower.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, 0, 4, false)]
    [InlineData(0, true, 0, 1, 4, true)]
    [InlineData(0, false, 0, 1, 6, false)]
    [InlineData(0, false, 1, 0, 0, false)]
    [InlineData(1, false, 0, 0, 2, false)]
    public void AZoneSkipsStepsOfNoLengthAndForgetsItsFollowerOnlyAfterAFullVisit(
        float slow, bool holdSlow, float halt, float speedUp, float speedAfter, bool refused)
    {
        VTDebug._Level = 50;
        SplineControl follower = Follower(Square, looping: true);
        follower.Speed = 4;
        SplineControlModifier zone = Add<SplineControlModifier>();
        zone._Slowdown = new() { _Duration = slow, _Speed = 2, _PauseStep = holdSlow };
        zone._Halt = new() { _Duration = halt };
        zone._Accelerate = new() { _Duration = speedUp, _Speed = 6 };
        Collider body = follower.SceneObject.AddComponent<BoxCollider>();

        zone.OnTriggerEntered(body);
        Run(1.5f);
        // No row has more than one second of steps, so after 1.5 s the speed is final. In the last
        // row it falls from 4 to 2 and stays, as the later steps have no length. In the row that
        // holds, the speed-up to 6 is never reached and the follower keeps its 4.
        Assert.Equal(speedAfter, follower.Speed, 0.01f);
        Run(3.5f);
        zone.OnTriggerEntered(body);
        // Read directly after the second entry, since the refusal is logged within the call.
        Assert.Equal(refused ? ["Error !!! Same trigger being invoked again"] : [], Messages(LogSeverity.Error));
    }

    [Fact]
    public void AZoneForOneObjectLetsOthersPass()
    {
        SplineControl follower = Follower(Square, looping: true);
        follower.Speed = 4;
        SplineControlModifier zone = Add<SplineControlModifier>();
        (zone._Object, zone._Halt) = (new SceneObject("Cart"), new() { _Duration = 1 });
        // The zone is set for the cart, so its halt must not touch this follower, whose speed is
        // still 4 after a frame.
        zone.OnTriggerEntered(follower.SceneObject.AddComponent<BoxCollider>());
        Step();
        Assert.Equal(4, follower.Speed);
    }

    private static SplineControl Follower(Vector3[] points, bool looping)
    {
        SplineControl follower = Add<SplineControl>();
        follower.SplineObject = new SceneObject("Path").Transform;
        follower.Looping = looping;
        // The children are created in reverse, so the order of creation is the opposite of the
        // order of their names. The tests count on P0 being the start, so the path has to follow
        // the names.
        foreach ((int index, Vector3 point) in points.Index().Reverse())
        {
            SceneObject.Create<Transform>($"P{index}", follower.SplineObject).Transform.Position = point;
        }

        // Builds the path from the children, so it must come after they are placed and after
        // Looping is set.
        follower.ResetSpline();
        return follower;
    }
}
