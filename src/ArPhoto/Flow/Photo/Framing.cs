namespace ZERezedAD;

/// <summary>The nearest animal in view, the nearest that is partly in the frame, and the nearest framed well enough.</summary>
internal readonly record struct Framing(Subject? Nearest, Subject? Partly, Subject? Qualified)
{
    private const int HeadPointsNeeded = 9;
    private const int BodyPointsNeeded = 5;

    /// <summary>Scans the animals in view, in order; <paramref name="frame"/> is the capture frame in pixels.</summary>
    public static Framing Of(Camera camera, IEnumerable<AnimalControl> inView, Rect frame)
    {
        Framing framing = default;
        foreach (AnimalControl animal in inView)
        {
            if (animal is { HeadBoundingBox: { } head, BodyBoundingBox: { } body })
            {
                var subject = new Subject(animal, Vector3.Distance(body.Transform.Position, camera.Transform.Position));
                framing = framing.With(
                    subject, CaptureFrame.CheckBounds(head, camera, frame), CaptureFrame.CheckBounds(body, camera, frame));
            }
        }

        return framing;
    }

    private static Subject Nearer(Subject? best, Subject other) =>
        best is { } held && held.Distance <= other.Distance ? held : other;

    internal Framing With(Subject subject, int headPoints, int bodyPoints) => new(
        Nearer(Nearest, subject),
        headPoints + bodyPoints > 0 ? Nearer(Partly, subject) : Partly,
        headPoints == HeadPointsNeeded && bodyPoints >= BodyPointsNeeded ? Nearer(Qualified, subject) : Qualified);
}
