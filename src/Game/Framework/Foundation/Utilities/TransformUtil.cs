/*
 * Finds, attaches, moves and removes objects in a scene hierarchy, and does small geometry on
 * points and rectangles. Downward searches share Walk, which yields transforms lazily, a parent
 * before its children; upward ones share Ancestors, nearest first. Because both are lazy, a search
 * stops at its first match, and code that changes the hierarchy has to copy the matches first.
 */
namespace ZUVoriv.Core.Util;

/// <summary>Searches and edits hierarchies of scene objects. A search goes depth first, from the object itself.</summary>
public static class TransformUtil
{
    private const float ARRIVAL_TOLERANCE = 0.001f;

    /// <summary>
    /// The name must match exactly. Unless inactive is set, an inactive child is skipped with
    /// everything below it, though the starting object is not tested.
    /// </summary>
    public static Transform? FindChildTransform(SceneObject? obj, string tname, bool inactive = false) =>
        Walk(obj, inactive).FirstOrDefault(found => found.Name == tname);

    public static Transform? FindChildTransformContaining(SceneObject? obj, string tname) =>
        Containing(obj, tname).FirstOrDefault();

    /// <summary>
    /// Appends to the list without clearing it, so results of several searches can be gathered.
    /// </summary>
    public static void FindChildTransformsContaining(SceneObject? obj, string tname, ref List<Transform> outList) =>
        outList.AddRange(Containing(obj, tname));

    public static List<SceneObject> GetChildObjectList(SceneObject obj) =>
        [.. obj.Transform.Children.Select(child => child.SceneObject)];

    /// <summary>Looks at the ancestors only, not at the object itself.</summary>
    public static Component? GetComponentInParent(Type inType, SceneObject? inObject)
    {
        if (inObject == null)
        {
            Log.Error(" Object referance is not set for type : " + inType);
            return null;
        }
        // Ancestors come nearest first, so the closest one that has the component wins.
        return Ancestors(inObject)
            .Select(ancestor => ancestor.SceneObject.GetComponent(inType))
            .FirstOrDefault(found => found != null);
    }

    public static void SetChildrenActive(SceneObject obj, bool active, bool recursive = false)
    {
        foreach (SceneObject child in GetChildObjectList(obj))
        {
            child.SetActive(active);
            if (recursive)
                SetChildrenActive(child, active, recursive);
        }
    }

    /// <summary>Puts a copy of a template on a bone. Without that bone the copy stays unparented.</summary>
    public static SceneObject? AttachObject(
        SceneObject parentObj, SceneObject? objRef, string? attachBone, Vector3 offset, Vector3 rotation)
    {
        if (objRef == null || string.IsNullOrEmpty(attachBone))
            return null;

        SceneObject attached = EngineObject.Instantiate(objRef);
        // The search skips inactive branches, so a bone inside one counts as absent.
        Transform? bone = FindChildTransform(parentObj, attachBone);
        if (bone != null)
        {
            attached.Transform.SetParent(bone, true);
            // Local values are relative to the parent, so they are set only after parenting.
            attached.Transform.LocalPosition = offset;
            attached.Transform.LocalEulerAngles = rotation;
        }
        return attached;
    }

    public static void DetachObject(SceneObject parentObj, string name)
    {
        // Copied before destroying, since the walk would otherwise go on through a hierarchy that
        // is being taken apart. The match is by part of the name and includes parentObj itself.
        foreach (Transform found in Containing(parentObj, name).ToArray())
            EngineObject.Destroy(found.SceneObject);
    }

    public static Vector3 MoveAlongVector(Vector3 vs, Vector3 ve, float dist)
    {
        float distance = Vector3.Distance(vs, ve);
        // From 0 to 10, a step of 3 gives 3 and a step of 9.9995 lands on the end. The second test
        // keeps a negative step from dividing by a distance of zero.
        return distance - ARRIVAL_TOLERANCE < dist || distance < ARRIVAL_TOLERANCE ? ve : vs + (ve - vs) * (dist / distance);
    }

    /// <summary>Turns a point about a pivot in the ground plane; the result's height is 0.</summary>
    public static Vector3 Rotate2DPoint(Vector3 inPosition, Vector3 inPivot, float inAngle)
    {
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(inAngle));
        Vector3 arm = inPosition - inPivot;
        // A quarter turn of 90 degrees takes an arm along +X to +Z.
        return new Vector3(arm.X * cos - arm.Z * sin + inPivot.X, 0, arm.Z * cos + arm.X * sin + inPivot.Z);
    }

    public static Rect RectScale(Rect inRect, float inScaleVal) =>
        new(inRect.X * inScaleVal, inRect.Y * inScaleVal, inRect.Width * inScaleVal, inRect.Height * inScaleVal);

    public static Rect RectSizeScale(Rect inRect, float inScaleVal) =>
        new(inRect.X, inRect.Y, inRect.Width * inScaleVal, inRect.Height * inScaleVal);

    /// <summary>
    /// Subtracts offsets only, ignoring rotation and scale: (10, 10) below parents at (3, 2) and
    /// (1, 1) becomes (6, 7).
    /// </summary>
    public static Vector2 GetLocalPosition(Vector2 pos, SceneObject inObject) => Ancestors(inObject)
        .Aggregate(pos, (point, ancestor) => point - new Vector2(ancestor.LocalPosition.X, ancestor.LocalPosition.Y));

    private static IEnumerable<Transform> Containing(SceneObject? obj, string text) =>
        Walk(obj, includeInactive: true).Where(found => found.Name.Contains(text));

    private static IEnumerable<Transform> Walk(SceneObject? obj, bool includeInactive) => obj == null
        ? []
        : obj.Transform.Children
            .Where(child => includeInactive || child.SceneObject.ActiveSelf)
            .SelectMany(child => Walk(child.SceneObject, includeInactive))
            .Prepend(obj.Transform);

    private static IEnumerable<Transform> Ancestors(SceneObject obj)
    {
        for (Transform? ancestor = obj.Transform.Parent; ancestor != null; ancestor = ancestor.Parent)
            yield return ancestor;
    }
}
