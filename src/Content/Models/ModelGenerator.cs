/*
 * Expands one model entry into definitions: a template, a mesh, one animation clip per entry in
 * "clips" and one sprite per entry in "pictures". The model is loaded first, then built as a fine
 * mesh and perhaps a coarse one, which the clips and pictures draw on. Generate is an iterator, so
 * loading, building and any errors wait until the caller enumerates it.
 */
using WildQuarters.Engine.Animation;

namespace WildQuarters.Content.Models;

/// <summary>
/// Makes a model into a template of its name, with "Name.Mesh", a "Name.Clip" for each clip, and its pictures.
/// </summary>
public sealed class ModelGenerator : IGenerator
{
    public string Kind => "model";

    public IEnumerable<Definition> Generate(string name, MapNode body)
    {
        // With a skeleton, the model takes that skeleton's scale and its own "fit" is not
        // consulted, so that the two match in size.
        Model? skeleton = body["skeleton"] is { } skeletonBody ? Load(skeletonBody.AsMap()) : null;
        Model model = skeleton is null ? Load(body) : new Model(body, skeleton.Scale, skeleton);
        var builder = new MeshBuilder(model);
        MeshData fine = builder.Build(MeshGrade.Fine);
        // Models with bones get coarser meshes unless "coarse" says otherwise; the silhouette is
        // made only along with the coarse mesh.
        MeshData? coarse = body.Get("coarse", model.Bones.Count > 0) ? builder.Build(MeshGrade.Coarse) : null;
        var clips = Entries(body["clips"]).ToDictionary(clip => clip.Name, clip => new Clip(clip.Body, model, coarse ?? fine));

        yield return new Definition(name, Kinds.Template, ModelTemplate.Describe(name, body, model, clips.Keys));
        MapNode mesh = Describe(fine);
        if (coarse is not null)
        {
            mesh.Add(nameof(Mesh.Coarse), Describe(coarse));
            mesh.Add(nameof(Mesh.Silhouette), Describe(builder.Build(MeshGrade.Silhouette)));
        }

        yield return new Definition($"{name}.Mesh", nameof(Mesh), mesh);

        foreach ((string title, Clip clip) in clips)
        {
            yield return new Definition($"{name}.{title}", nameof(AnimationClip), clip.Describe(title));
        }

        foreach ((string title, MapNode picture) in Entries(body["pictures"]))
        {
            // The picture's name has no dot: "Fox" and "Icon" give "FoxIcon". "bundle" belongs to
            // the definition and is removed first, because ModelPicture rejects keys it does not
            // know.
            yield return new Definition(
                name + title, nameof(Sprite), ModelPicture.Describe(picture.Without("bundle"), model, fine, clips))
            {
                Bundles = picture["bundle"]?.As<string[]>(),
            };
        }
    }

    /// <summary>Reads a model at its own scale, or at the one that fits it to its size.</summary>
    private static Model Load(MapNode body)
    {
        var model = new Model(body);
        if (body["fit"] is not { } fit)
        {
            return model;
        }

        // The model is measured at its own scale and then loaded again: a "fit" of 3 on a longest
        // side of 1.5 gives a scale of 2.
        Vector3 size = new MeshBuilder(model).Bounds.Size;
        return new Model(body, fit.AsFloat() / MathF.Max(size.X, MathF.Max(size.Y, size.Z)));
    }

    private static MapNode Describe(MeshData mesh) => new() { { nameof(Mesh.Data), ModelTemplate.Describe(mesh) } };

    private static IEnumerable<(string Name, MapNode Body)> Entries(Node? map) =>
        map?.AsMap().Select(entry => (entry.Key, entry.Value.AsMap())) ?? [];
}
