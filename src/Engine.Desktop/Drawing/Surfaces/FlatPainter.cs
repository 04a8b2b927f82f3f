/*
 * Turns lines, trails, particles, pictures and projections into world-space quads on the CPU, then
 * draws them through the shared surface painter. Draw picks a builder by the renderer's type, each
 * builder ends in the AddQuad that fills four vertices, and Flush uploads and submits what has
 * gathered. The vertex array and quad count are shared by all builders, so a batch holds one
 * renderer's quads only, drawn with that renderer's material and picture. The mesh is owned here
 * and disposed with the painter, while the surface painter passed in is left alone.
 */
namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>Draws lines, pictures and particles as quads made for the camera at hand.</summary>
internal sealed class FlatPainter : IDisposable
{
    /// <summary>
    /// Limits one batch, not one renderer: a renderer with more quads is drawn in several
    /// submissions.
    /// </summary>
    private const int MostQuads = 512;

    private readonly SurfacePainter mPainter;
    private readonly GpuVertex[] mVertices = new GpuVertex[MostQuads * 4];
    private readonly GpuMesh mMesh;
    /// <summary>
    /// Quads waiting in mVertices, from 0 to MostQuads, and back to 0 whenever Draw returns
    /// normally.
    /// </summary>
    private int mQuads;

    public FlatPainter(SurfacePainter painter)
    {
        mPainter = painter;
        int[] corners = [0, 1, 2, 0, 2, 3];
        // The indices never change, so only vertices are sent later. Quad 1, for example, takes i
        // from 6 to 11 and gets 4, 5, 6, 4, 6, 7.
        mMesh = new GpuMesh(mVertices, [.. Enumerable.Range(0, MostQuads * 6).Select(i => i / 6 * 4 + corners[i % 6])]);
    }

    public void Draw(FlatRenderer renderer, Transform camera)
    {
        switch (renderer)
        {
            case LineRenderer line:
                AddLine(line, camera.Position);
                break;
            case ParticleSystem particles:
                AddParticles(particles, camera);
                break;
            case PictureRenderer picture:
                AddPicture(picture, camera);
                break;
            case TrailRenderer trail:
                AddTrail(trail, camera.Position);
                break;
            case SurfaceProjector projector:
                AddProjection(projector);
                break;
        }

        Flush(renderer);
    }

    public void Dispose() => mMesh.Dispose();

    private void AddLine(LineRenderer line, Vector3 eye)
    {
        int count = line.Points.Count;
        // Closing a loop takes at least three points: four looped points give four segments, the
        // last joining point 3 to point 0 through the modulo below. With no points the count is -1
        // and nothing is added.
        int segments = line.Loop && count > 2 ? count : count - 1;
        for (int i = 0; i < segments; i++)
        {
            (float start, float end) = ((float)i / segments, (i + 1f) / segments);
            // Width and colour follow the segment's index, not its length: of four segments, the
            // second runs from 0.25 to 0.5 however long it is.
            AddSegment(
                line,
                (line.WorldPoint(i), float.Lerp(line.StartWidth, line.EndWidth, start), ColorAt(start)),
                (line.WorldPoint((i + 1) % count), float.Lerp(line.StartWidth, line.EndWidth, end), ColorAt(end)),
                eye);
        }

        Rgba ColorAt(float share) => new(Color.Lerp(line.StartColor, line.EndColor, share));
    }

    private void AddTrail(TrailRenderer trail, Vector3 eye)
    {
        // A point's age takes it from the ribbon's start towards its end.
        for (int i = 0; i + 1 < trail.PointCount; i++)
        {
            AddSegment(trail, End(i), End(i + 1), eye);
        }

        (Vector3, float, Rgba) End(int point)
        {
            float age = trail.AgeOf(point);
            return (trail.GetPosition(point), float.Lerp(trail.StartWidth, trail.EndWidth, age),
                new Rgba(Color.Lerp(trail.StartColor, trail.EndColor, age)));
        }
    }

    /// <summary>A stretch of ribbon between two points, of the widths and colours at each, turned towards the eye.</summary>
    private void AddSegment(
        FlatRenderer owner, (Vector3 At, float Width, Rgba Color) from, (Vector3 At, float Width, Rgba Color) to, Vector3 eye)
    {
        // The cross product is square to both the segment and the line of sight, which turns the
        // ribbon's face to the eye. Halving it puts each edge half a width from the middle. Each
        // segment has its own direction across, so neighbours need not share corners at a bend.
        Vector3 across = Vector3.Cross(to.At - from.At, eye - from.At).Normalized / 2;
        (Vector3 fromSide, Vector3 toSide) = (across * from.Width, across * to.Width);
        AddQuad(owner, from.At - fromSide, from.At + fromSide, to.At + toSide, to.At - toSide, from.Color, to.Color);
    }

    private void AddProjection(SurfaceProjector projector)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        if (projector.TryGetCorners(corners))
        {
            AddQuad(projector, corners[0], corners[1], corners[2], corners[3], Rgba.White, Rgba.White);
        }
    }

    private void AddParticles(ParticleSystem system, Transform camera)
    {
        // Only the X axis sets the size, so uneven scaling along Y or Z does not stretch
        // particles.
        float scale = system.Transform.LocalToWorld.X.Length();
        (Vector3 right, Vector3 up) = (camera.Right, camera.Up);
        foreach (ref readonly Particle particle in system.Particles)
        {
            (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(particle.Angle));
            float half = system.SizeOf(particle) * scale / 2;
            // Turns the camera's axes by the particle's angle: at 90 degrees, across points along
            // up and along points against right.
            Vector3 across = (right * cos + up * sin) * half;
            Vector3 along = (up * cos - right * sin) * half;
            AddQuad(system, system.WorldPositionOf(particle), across, along, system.ColorOf(particle));
        }
    }

    private void AddPicture(PictureRenderer picture, Transform camera)
    {
        Matrix4x4 toWorld = picture.Transform.LocalToWorld;
        // Facing the camera keeps the transform's scale but drops its rotation; otherwise the
        // matrix rows carry both.
        Vector3 right = picture.FacesCamera ? camera.Right * toWorld.X.Length() : toWorld.X.AsVector3();
        Vector3 up = picture.FacesCamera ? camera.Up * toWorld.Y.Length() : toWorld.Y.AsVector3();
        Rect area = picture.Area;
        Vector3 middle = toWorld.Translation + right * area.Center.X + up * area.Center.Y;
        AddQuad(picture, middle, right * area.Width / 2, up * area.Height / 2, picture.Color);
    }

    /// <summary>
    /// Here right and up are half sides, so the quad spans twice each.
    /// </summary>
    private void AddQuad(FlatRenderer owner, Vector3 middle, Vector3 right, Vector3 up, Color color)
    {
        var tint = new Rgba(color);
        AddQuad(owner, middle - right - up, middle - right + up, middle + right + up, middle + right - up, tint, tint);
    }

    /// <summary>
    /// Corners must go around the rim, because both triangles share the diagonal from a to c. The
    /// start colour goes to a and b, the end colour to c and d.
    /// </summary>
    private void AddQuad(FlatRenderer owner, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Rgba start, Rgba end)
    {
        if (mQuads == MostQuads)
        {
            // The 513th quad sends the first 512 and then takes slot 0.
            Flush(owner);
        }

        Span<GpuVertex> quad = mVertices.AsSpan(mQuads++ * 4);
        quad[0] = new GpuVertex(a, Vector3.UnitY, start, new Vector2(0, 0));
        quad[1] = new GpuVertex(b, Vector3.UnitY, start, new Vector2(0, 1));
        quad[2] = new GpuVertex(c, Vector3.UnitY, end, new Vector2(1, 1));
        quad[3] = new GpuVertex(d, Vector3.UnitY, end, new Vector2(1, 0));
    }

    private void Flush(FlatRenderer owner)
    {
        if (mQuads > 0)
        {
            // Vertices past the filled part may be left from earlier batches, so the upload and
            // the index count both stop at mQuads.
            mMesh.Rewrite(mVertices.AsSpan(0, mQuads * 4));
            mPainter.Prepare(owner.MaterialFor(0), owner.Picture, ShadowSource.None);
            mPainter.Submit(mMesh, 0, mQuads * 6);
            mQuads = 0;
        }
    }
}
