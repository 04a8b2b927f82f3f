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
        return FindComponents<Transform>()
            .Where(each => (copies ? Cloner.IsCopyOf(each.Name, steps[0]) : each.Name == steps[0])
                && (!path.StartsWith('/') || each.Parent is null))
            .Select(start => (steps.Length == 1 ? start : start.Find(steps[1]))?.SceneObject)
            .FirstOrDefault(found => found is { ActiveInHierarchy: true });
    }

    public static SceneObject[] FindAllWithTag(string tag) =>
        [.. FindComponents<Transform>().Select(each => each.SceneObject).Where(each => each.Tag == tag)];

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
