using WQZoo.VisitorSystem;

namespace WildQuarters.Game.Tests.Zoo.People;

/// <summary>What the crowd's tests set up alike.</summary>
internal static class Crowds
{
    /// <summary>A visitor's template, waiting under a switched-off holder as in a bundle.</summary>
    public static SceneObject VisitorTemplate()
    {
        var shelf = SceneObject.Create<Transform>("Templates");
        shelf.SetActive(false);
        var visitor = SceneObject.Create<Transform>("PfVisitor", shelf.Transform);
        visitor.AddComponent<NavAgent>();
        visitor.AddComponent<Visitor>();
        return visitor;
    }

    /// <summary>A square of walkable ground round the origin, this many metres across.</summary>
    public static void WalkableGround(float across)
    {
        var ground = SceneObject.Create<Transform>("Ground").AddComponent<NavSurface>();
        ground.Size = new Vector2(across, across);
        ground.Rebuild();
    }
}
