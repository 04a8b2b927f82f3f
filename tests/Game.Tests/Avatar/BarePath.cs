namespace WildQuarters.Game.Tests.Avatar;

/// <summary>Empty objects along a path of names below a root, made where they are missing, as a keeper's bones and holders.</summary>
internal static class BarePath
{
    public static Transform Under(Transform root, IEnumerable<string> names)
    {
        Transform at = root;
        foreach (string name in names)
        {
            at = at.Find(name) ?? Child(at, name);
        }

        return at;
    }

    private static Transform Child(Transform parent, string name)
    {
        var bone = new SceneObject(name);
        bone.Transform.SetParent(parent, keepWorldPose: false);
        return bone.Transform;
    }
}
