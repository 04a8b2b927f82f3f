/*
 * Converts nodes to typed values and writes them into objects through their DesignerSchema. Fill
 * sets members by way of TrySet, which calls Read; Read picks a conversion by node and type, and
 * the ones for lists, dictionaries and records call Read or Fill again for what is inside. Helpers
 * throw on a misfit, and TrySet turns that into a report, so a bad member does not stop its
 * siblings. Links may be null, in which case a reference is a problem.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using WildQuarters.Engine.Nodes;

namespace WildQuarters.Engine;

/// <summary>Gives nodes the types of the designer members they are written for, and reports what does not fit.</summary>
internal sealed record ValueReader(Links? Links, Action<ContentException> Report)
{
    /// <summary>The key that names a subtype where the member's own type is a base.</summary>
    private const string SubtypeKey = "is";

    /// <summary>Sets the members that the map names, then sees to it that no promised value is left null.</summary>
    public void Fill(object target, MapNode fields)
    {
        var schema = DesignerSchema.Of(target.GetType());
        bool sound = true;
        foreach ((string key, Node value) in fields)
        {
            // The &= operator does not short-circuit, so the remaining keys are still tried after
            // a failure. The subtype key is skipped because ReadRecord has already used it to
            // choose the type.
            sound &= key == SubtypeKey || TrySet(target, schema, key, value);
        }

        // After a failure the check for nulls is skipped, since the failed member may itself be
        // null and would be reported twice.
        foreach (DesignerMember member in sound ? schema.Members : [])
        {
            if (!member.Type.IsValueType && member.Get is not null && member.Get(target) is null && !member.IsOptional)
            {
                SetEmpty(target, member, fields);
            }
        }
    }

    public object? Read(Node node, Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        // The order of the arms matters. A member of type Node takes the node raw, even a null
        // one; sequences are recognised before links and maps; and scalar forms come before
        // ReadInOrder, which gets the values and lists that nothing else claimed.
        return node switch
        {
            _ when type == typeof(Node) => node,
            { IsNull: true } => null,
            BlobNode blob => Unpack(blob, type),
            _ when ElementOf(type) is { } element => ReadSequence(node, type, element),
            AssetLinkNode or ObjectLinkNode =>
                Links?.Follow(node, type) ?? throw node.Problem("Nothing can be referred to here."),
            MapNode map when type.IsAssignableTo(typeof(IDictionary)) => ReadDictionary(map, type),
            MapNode map => ReadRecord(map, type),
            _ when type.IsAssignableTo(typeof(EngineObject)) => throw node.Problem($"A {type.Name} is written $Child or ^Asset."),
            _ when Scalars.TryRead(node, type, out object? value) => value,
            _ => ReadInOrder(node, type),
        };
    }

    private static Type? ElementOf(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : null;

    private static Array Unpack(BlobNode blob, Type type)
    {
        // Only arrays pass: a List has no element type here and is refused.
        if (type.GetElementType() is not { IsValueType: true } element || !DesignerSchema.Of(element).IsPlainValue)
        {
            throw blob.Problem($"Packed data cannot be a {type.Name}.");
        }

        int size = RuntimeHelpers.SizeOf(element.TypeHandle);
        var array = Array.CreateInstance(element, blob.Bytes.Length / size);
        // The bytes are copied as they lie in memory, without converting elements: 16 bytes make
        // four floats. If the length is no multiple of the element size, the span is too short and
        // CopyTo throws.
        blob.Bytes.CopyTo(MemoryMarshal.CreateSpan(ref MemoryMarshal.GetArrayDataReference(array), array.Length * size));
        return array;
    }

    private static object Create(Type type, Node place) => DesignerSchema.Of(type).CanCreate
        ? Activator.CreateInstance(type, nonPublic: true)!
        : throw place.Problem($"A {type.Name} cannot be made from content.");

    private bool TrySet(object target, DesignerSchema schema, string key, Node value)
    {
        try
        {
            DesignerMember member = schema.Find(key)
                ?? throw value.Problem($"{target.GetType().Name} has no designer field {key}.");
            object? read = Read(value, member.Type);
            // A null for a plain value type is ignored, and the member keeps the value it had.
            if (read is not null || !member.Type.IsValueType || Nullable.GetUnderlyingType(member.Type) is not null)
            {
                member.Set(target, read);
            }

            return true;
        }
        catch (Exception error)
        {
            // Reflection wraps what a constructor or setter throws, so the inner message is the
            // useful one. The key is added because such an error does not say which member it
            // concerns.
            Report(error as ContentException ?? value.Problem($"{key}: {(error.InnerException ?? error).Message}"));
            return false;
        }
    }

    private void SetEmpty(object target, DesignerMember member, MapNode place)
    {
        // Nothing can be made up for a reference to an engine object or for an abstract type, so
        // the author of the content has to supply it.
        if (member.Type.IsAssignableTo(typeof(EngineObject)) || member.Type.IsAbstract)
        {
            Report(place.Problem($"{target.GetType().Name}.{member.Name} must be set."));
            return;
        }

        Node empty = member.Type == typeof(string)
            ? new ScalarNode("")
            : ElementOf(member.Type) is null ? new MapNode() : new ListNode([]);
        empty.Source = place.Source;
        // The empty node takes the usual path, so an empty map becomes a new record whose own null
        // members are filled in turn.
        TrySet(target, DesignerSchema.Of(target.GetType()), member.Name, empty);
    }

    private object ReadSequence(Node node, Type type, Type element)
    {
        IReadOnlyList<Node> items = node.AsList();
        var array = Array.CreateInstance(element, items.Count);
        for (int i = 0; i < items.Count; i++)
        {
            // A null item leaves a value-type element at its default.
            array.SetValue(Read(items[i], element), i);
        }

        // The brackets pass the array as one argument, the collection that the List constructor
        // copies, and not as the list of arguments.
        return type.IsArray ? array : Activator.CreateInstance(type, [array])!;
    }

    private IDictionary ReadDictionary(MapNode map, Type type)
    {
        var dictionary = (IDictionary)Create(type, map);
        foreach ((string key, Node value) in map)
        {
            // Keys are converted like any scalar, so numbers and enums work as keys. Two keys that
            // read as the same value, such as 1 and 01 for an int, leave the later entry. A
            // problem with a key is placed at its value.
            dictionary[Read(new ScalarNode(key) { Source = value.Source }, type.GenericTypeArguments[0])!] =
                Read(value, type.GenericTypeArguments[1]);
        }

        return dictionary;
    }

    private object ReadRecord(MapNode map, Type type)
    {
        // Find accepts only types assignable to the member's type, so the subtype always fits
        // where it is stored.
        type = map[SubtypeKey] is { } subtype ? ContentTypes.Find(subtype.AsText(), type, subtype) : type;
        if (type.IsPrimitive || type.IsEnum || type == typeof(SceneObject) || type.IsAssignableTo(typeof(Component)))
        {
            throw map.Problem($"A {type.Name} cannot be written as a map.");
        }

        object record = Create(type, map);
        // OnLoaded comes after Fill so that an asset sees its members already set.
        Fill(record, map);
        (record as Asset)?.OnLoaded();
        return record;
    }

    /// <summary>
    /// A bare value or list stands for a record's only list, a constructor's arguments, or the members in turn.
    /// </summary>
    private object ReadInOrder(Node node, Type type)
    {
        IReadOnlyList<Node> items = node.AsList();
        DesignerMember[] members = DesignerSchema.Of(type).Members;
        // With a single list member the whole node belongs to that list; spreading the items over
        // the members would fit only one of them.
        if (members is [var only] && ElementOf(only.Type) is not null)
        {
            return ReadRecord(new MapNode { { only.Name, node } }.At(node.Source), type);
        }

        if ((node is ScalarNode || members.Length == 0) && FindConstructor(type, items.Count) is { } constructor)
        {
            // Parameters beyond the items given take their declared defaults.
            return constructor.Invoke([.. constructor.GetParameters().Select(
                (parameter, i) => i < items.Count ? Read(items[i], parameter.ParameterType) : parameter.DefaultValue)]);
        }

        // Too many values are always refused. Too few are refused only for types in Vector3's
        // namespace, so two values for three members fail there; elsewhere the members left over
        // keep their initial values.
        if (items.Count > members.Length || (items.Count < members.Length && type.Namespace == typeof(Vector3).Namespace))
        {
            throw node.Problem($"A {type.Name} cannot be made of {items.Count} values.");
        }

        var fields = new MapNode { Source = node.Source };
        items.Index().ToList().ForEach(item => fields.Add(members[item.Index].Name, item.Item));
        return ReadRecord(fields, type);
    }

    /// <summary>
    /// Parameters left without an argument must be optional. Span-like parameters cannot be boxed
    /// for Invoke, and one of the type itself would ask for the value being made. A constructor
    /// that starts with a string wins, then the shortest; null sends the caller on to the members
    /// in turn.
    /// </summary>
    private static ConstructorInfo? FindConstructor(Type type, int arguments) => type.GetConstructors()
        .Select(constructor => (constructor, parameters: constructor.GetParameters()))
        .Where(each => each.parameters.Length >= arguments
            && each.parameters.Skip(arguments).All(parameter => parameter.IsOptional))
        .Where(each => each.parameters.All(parameter => !parameter.ParameterType.IsByRefLike && parameter.ParameterType != type))
        .OrderByDescending(each => each.parameters.FirstOrDefault()?.ParameterType == typeof(string))
        .ThenBy(each => each.parameters.Length)
        .FirstOrDefault().constructor;
}
