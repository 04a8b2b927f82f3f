using System.Diagnostics.CodeAnalysis;

namespace WildQuarters.Engine;

// Every search goes in hierarchy order: levels as they were loaded, parents before children, siblings in turn.
public sealed partial class SceneObject
{
    /// <summary>
    /// The first active object with the name, or at the end of the path; a leading "/" means a root. As with
    /// <see cref="Transform.Find"/>, a name that no object has finds a copy made from a template of that name.
    /// </summary>
    public static SceneObject? Find(string path) => Find(path, copies: false) ?? Find(path, copies: true);

    private static SceneObject? Find(string path, bool copies)
    {
        string[] steps = path.TrimStart('/').Split('/', 2);
        return ActiveTransforms()
            .Where(each => (copies ? Cloner.IsCopyOf(each.Name, steps[0]) : each.Name == steps[0])
                && (!path.StartsWith('/') || each.Parent is null))
            .Select(start => (steps.Length == 1 ? start : start.Find(steps[1]))?.SceneObject)
            .FirstOrDefault(found => found is { ActiveInHierarchy: true });
    }

    public static SceneObject[] FindAllWithTag(string tag) =>
        [.. ActiveTransforms().Select(each => each.SceneObject).Where(each => each.Tag == tag)];

    /// <summary>
    /// Every active object's transform in hierarchy order, as <see cref="FindComponents{T}"/> finds them, but walked as it
    /// is asked for: a search by name in the full zoo would otherwise gather tens of thousands of them into two arrays,
    /// most of a megabyte of garbage each time, to look at the first few.
    /// </summary>
    internal static IEnumerable<Transform> ActiveTransforms()
    {
        // Each step down keeps the parent and the next child to look at, so the walk holds no more than the tree is deep.
        var path = new Stack<(Transform Parent, int Next)>();
        foreach (SceneObject root in World.Current.Levels.Roots)
        {
            if (!root.ActiveSelf)
            {
                continue;
            }

            yield return root.Transform;
            path.Push((root.Transform, 0));
            while (path.TryPop(out (Transform Parent, int Next) at))
            {
                if (at.Next < at.Parent.ChildCount)
                {
                    path.Push((at.Parent, at.Next + 1));
                    if (at.Parent.GetChild(at.Next) is var child && child.SceneObject.ActiveSelf)
                    {
                        yield return child;
                        path.Push((child, 0));
                    }
                }
            }
        }
    }

    public static T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (SceneObject root in World.Current.Levels.Roots)
        {
            if ((includeInactive || root.ActiveSelf) && root.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public static T[] FindComponents<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (SceneObject root in World.Current.Levels.Roots.Where(root => includeInactive || root.ActiveSelf))
        {
            root.CollectInChildren(found, includeInactive);
        }

        return [.. found];
    }

    /// <summary>The first component of a class or interface.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (Component component in mComponents)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type) => mComponents.Find(type.IsInstanceOfType);

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? found) where T : class => (found = GetComponent<T>()) is not null;

    public T[] GetComponents<T>() where T : class => [.. mComponents.OfType<T>()];

    /// <summary>Looks at this object, active or not, and then below it.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        T? found = GetComponent<T>();
        for (int i = 0; found is null && i < Transform.ChildCount; i++)
        {
            SceneObject child = Transform.GetChild(i).SceneObject;
            found = includeInactive || child.ActiveSelf ? child.GetComponentInChildren<T>(includeInactive) : null;
        }

        return found;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        CollectInChildren(found, includeInactive);
        return [.. found];
    }

    /// <summary>Adds to a list that the caller keeps, for searches made every frame.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (Component component in mComponents)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        for (int i = 0; i < Transform.ChildCount; i++)
        {
            SceneObject child = Transform.GetChild(i).SceneObject;
            if (includeInactive || child.ActiveSelf)
            {
                child.CollectInChildren(found, includeInactive);
            }
        }
    }

    /// <summary>Looks at this object, active or not, and then above it.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        GetComponent<T>() ?? NextAncestor(includeInactive)?.GetComponentInParent<T>(includeInactive);

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class =>
        [.. GetComponents<T>(), .. NextAncestor(includeInactive)?.GetComponentsInParent<T>(includeInactive) ?? []];

    private SceneObject? NextAncestor(bool includeInactive) =>
        Transform.Parent?.SceneObject is { } parent && !includeInactive && !parent.ActiveSelf
            ? parent.NextAncestor(includeInactive)
            : Transform.Parent?.SceneObject;
}
