/*
 * Copies a scene object with its tree, or a single asset, by reading and writing designer members
 * through reflection. A tree takes two passes: CopyTree makes the objects and components and pairs
 * each original with its copy in mCopies, then CopyMembers fills in the values. A reference to a
 * part that comes later in the tree therefore still finds its copy. The filled tree is named,
 * placed under its parent and given its activity back. An asset has no tree and is filled
 * directly. The pairs belong to one Cloner, made afresh for each call.
 */
using System.Collections;

namespace WildQuarters.Engine;

/// <summary>Copies a tree's designer members. References into the tree lead into the copy; all others are shared.</summary>
internal sealed class Cloner
{
    /// <summary>
    /// Keyed by identity, so that two records that compare equal still get a copy each.
    /// </summary>
    private readonly Dictionary<object, object> mCopies = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> mOriginals = [];

    public static T Clone<T>(T original, Transform? parent, (Vector3 Position, Quaternion Rotation)? pose) where T : EngineObject
    {
        if (original == null)
        {
            throw new ArgumentException("What is to be copied is missing or has been destroyed.");
        }

        var cloner = new Cloner();
        // What has no owner is neither a scene object nor a component, and is treated as an asset.
        if (EngineObject.OwnerOf(original) is not { } source)
        {
            return (T)(EngineObject)cloner.CopyAsset((Asset)(EngineObject)original);
        }

        SceneObject copy = cloner.CopyTree(source, null);
        copy.Name = CopyName(source.Name);
        cloner.mOriginals.ForEach(component => cloner.CopyMembers(component, cloner.mCopies[component]));
        Place(copy, parent, pose);
        // Given a component, the whole object is copied, and the caller gets that component's
        // counterpart.
        return (T)cloner.mCopies[original];
    }

    public static string CopyName(string name) => name + EngineObject.CopyMark;

    /// <summary>Whether a name is that of a copy made from a template of the name asked for.</summary>
    public static bool IsCopyOf(ReadOnlySpan<char> name, ReadOnlySpan<char> asked) =>
        name.Length == asked.Length + EngineObject.CopyMark.Length && name.StartsWith(asked) && name.EndsWith(EngineObject.CopyMark);

    /// <summary>The copy stands where it belongs before any of its steps run.</summary>
    private static void Place(SceneObject copy, Transform? parent, (Vector3 Position, Quaternion Rotation)? pose)
    {
        // Kept because the copy is switched off while it moves; a copy of an inactive template
        // ends inactive.
        bool active = copy.ActiveSelf;
        copy.SetActive(false);
        copy.Place(parent);
        if (pose is var (position, rotation))
        {
            copy.Transform.SetPose(position, rotation);
        }

        copy.SetActive(active);
    }

    /// <summary>
    /// A class without a parameterless constructor, public or not, makes this throw.
    /// </summary>
    private static T CreateLike<T>(T original) where T : notnull =>
        (T)Activator.CreateInstance(original.GetType(), nonPublic: true)!;

    private Asset CopyAsset(Asset original)
    {
        Asset copy = CreateLike(original);
        copy.Name = original.Name;
        CopyMembers(original, copy);
        copy.OnLoaded();
        return copy;
    }

    private SceneObject CopyTree(SceneObject source, Transform? parent)
    {
        var copy = new SceneObject(source.Name, CreateLike(source.Transform)) { Layer = source.Layer, Tag = source.Tag };
        copy.SetActive(source.ActiveSelf);
        copy.Transform.JoinParent(parent);
        mCopies[source] = copy;
        foreach (Component component in source.Components)
        {
            // The new object already has its transform, so that one is paired rather than
            // attached; it still joins mOriginals to have its members copied.
            mCopies[component] = component is Transform ? copy.Transform : copy.Attach(CreateLike(component));
            mOriginals.Add(component);
        }

        foreach (Transform child in source.Transform.Children)
        {
            CopyTree(child.SceneObject, copy.Transform);
        }

        return copy;
    }

    private void CopyMembers(object from, object to)
    {
        foreach (DesignerMember member in DesignerSchema.Of(from.GetType()).Members)
        {
            // A member with a setter alone has no value to read.
            if (member.Get is not null)
            {
                member.Set(to, CopyValue(member.Get(from)));
            }
        }
    }

    /// <summary>
    /// The order of the cases matters: the lookup in mCopies comes before the EngineObject case, so
    /// a reference into the tree is redirected while one to an outside object or asset stays
    /// shared.
    /// </summary>
    private object? CopyValue(object? value) => value switch
    {
        null or string => value,
        _ when mCopies.TryGetValue(value, out object? copy) => copy,
        EngineObject => value,
        Array array => CopyArray(array),
        IList list when value.GetType().IsGenericType => CopyList(list),
        IDictionary map => CopyMap(map),
        _ => DesignerSchema.Of(value.GetType()) is { IsRecord: true, IsPlainValue: false } ? CopyRecord(value) : value,
    };

    private Array CopyArray(Array array)
    {
        var copy = (Array)array.Clone();
        // For an int[] the shallow clone is enough. An array of several dimensions also stops
        // there, so its elements remain the same references.
        if (array.Rank == 1 && !DesignerSchema.Of(array.GetType().GetElementType()!).IsPlainValue)
        {
            for (int i = 0; i < copy.Length; i++)
            {
                copy.SetValue(CopyValue(array.GetValue(i)), i);
            }
        }

        return copy;
    }

    private IList CopyList(IList list)
    {
        IList copy = CreateLike(list);
        foreach (object? item in list)
        {
            copy.Add(CopyValue(item));
        }

        return copy;
    }

    private IDictionary CopyMap(IDictionary map)
    {
        IDictionary copy = CreateLike(map);
        foreach (DictionaryEntry entry in map)
        {
            // Keys are copied too, so that a map keyed by a component of the tree is keyed by its
            // counterpart.
            copy[CopyValue(entry.Key)!] = CopyValue(entry.Value);
        }

        return copy;
    }

    private object CopyRecord(object record)
    {
        // Paired before its members are filled, so that records referring to each other in a
        // circle end at the copy instead of recursing without end. A struct stays boxed here,
        // which lets the setters change this very copy.
        object copy = mCopies[record] = CreateLike(record);
        CopyMembers(record, copy);
        return copy;
    }
}
