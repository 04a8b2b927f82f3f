/*
 * Draw sets up one camera, light and lawn for all the pictures, and Sheet.Write pulls the cells
 * out of Photograph. Each cell is shot from a fresh copy of the template, posed if there is a
 * clip, then turned, rendered and destroyed. Camera and light keep their directions while the
 * model turns, so the light comes from the same side in every picture.
 */
namespace WildQuarters.Dev.Gallery;

/// <summary>
/// Photographs models on a lawn with the game's own renderer: from two sides and mid-stride, or in every clip.
/// </summary>
internal sealed class ModelStudio(Exhibits exhibits, bool everyClip)
{
    private const int Side = 220;
    private const float PoseMoment = 0.28f;

    private readonly Camera mCamera = new SceneObject().AddComponent<Camera>();

    public List<string> Draw(string path)
    {
        QualitySettings.Current.Level = QualitySettings.Levels.Count - 1;
        (mCamera.Target, mCamera.FieldOfView, mCamera.Enabled) = (new RenderTexture(Side, Side), 20, false);
        var stage = new SceneObject();
        stage.AddComponent<Light>().Transform.Rotation = Quaternion.LookRotation(Daylight.Direction);
        MeshRenderer lawn = SceneObject.Create<Transform>("Lawn", stage.Transform).AddComponent<MeshRenderer>();
        (lawn.Mesh, lawn.CastShadows, lawn.Material.Color) = (Mesh.Quad(), false, Color.Parse("#a9d68a"));
        lawn.Transform.LocalScale = new Vector3(2000);
        lawn.Transform.SetPose(new Vector3(0, -0.01f, 0), Quaternion.Euler(90, 0, 0));
        // The stage must stand until this returns: Photograph runs lazily, inside Write, and each
        // cell is shot on it.
        List<string> written = Sheet.Write(path, 9, exhibits.Models.SelectMany(Photograph), Side);
        EngineObject.DestroyNow(stage);
        return written;
    }

    private IEnumerable<(string, Texture)> Photograph(SceneObject template)
    {
        Mesh mesh = template.GetComponent<MeshRenderer>()!.Mesh!;
        List<AnimationClip> clips = template.GetComponent<Animator>() is { } animator ? animator.Clips : [];
        AnimationClip? stride = clips.Find(clip => clip.Name == "Walk") ?? clips.FirstOrDefault();
        yield return (template.Name, Shoot(template, 212, null));
        yield return ($"{mesh.Triangles.Length / 3} triangles", Shoot(template, 305, null));
        // Without everyClip, a model that has no clips still gets a third cell, at rest and with
        // no caption, because the null stride is repeated once. Each model then takes three of the
        // nine columns.
        foreach (AnimationClip? clip in everyClip ? clips : Enumerable.Repeat(stride, 1))
        {
            yield return (clip == null ? "" : clip.Name, Shoot(template, everyClip ? 120 : 100, clip));
        }
    }

    private Texture Shoot(SceneObject template, float heading, AnimationClip? clip)
    {
        SceneObject model = EngineObject.Instantiate(template);
        if (clip != null)
        {
            ClipPlayer player = model.AddComponent<ClipPlayer>();
            player.AddClip(clip, clip.Name);
            player.Play(clip.Name);
            player.Evaluate(clip.Length * PoseMoment);
        }

        Texture picture = Shoot(model.GetComponent<MeshRenderer>()!, heading);
        EngineObject.DestroyNow(model);
        return picture;
    }

    private Texture Shoot(MeshRenderer model, float heading)
    {
        Bounds bounds = model.LocalBounds;
        model.Transform.Rotation = Quaternion.Euler(0, heading, 0);
        // The mean of half the diagonal and the largest half-side, with 8 percent to spare. A cube
        // of side 2 gives (1.73 + 1) * 0.54 = 1.48, and the field of view of 20 degrees puts the
        // camera 1.48 / tan 10° = 8.4 away.
        float radius =
            (bounds.Extents.Length() + MathF.Max(bounds.Extents.Y, MathF.Max(bounds.Extents.X, bounds.Extents.Z))) * 0.54f;
        Quaternion view = Quaternion.Euler(18, 0, 0);
        float distance = radius / MathF.Tan(float.DegreesToRadians(mCamera.FieldOfView / 2));
        (mCamera.NearClip, mCamera.FarClip) = (distance / 10, distance * 10);
        // The centre is read after the turn, which moves it when the mesh is not centred on its
        // origin.
        mCamera.Transform.SetPose(model.Bounds.Center - view * Vector3.UnitZ * distance, view);
        mCamera.Render();
        return mCamera.Target!.ReadBack();
    }
}
