/*
 * Finds by reflection which fields and properties of a type are designer data, and whether its
 * values can be created, nested as records or copied by assignment. Of is the way in: it builds a
 * schema on first request, which asks for the base type's schema in turn, and keeps it in a static
 * map. The cloner walks Members and uses the flags to choose how to copy a value.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace WildQuarters.Engine;

/// <summary>The designer members of a type, base class first. Found once and kept.</summary>
internal sealed class DesignerSchema
{
    /// <summary>
    /// DeclaredOnly keeps each level to its own members; the base type's schema supplies the rest,
    /// private fields included.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, DesignerSchema> mSchemas = [];

    private readonly Dictionary<string, DesignerMember> mByName = new(StringComparer.OrdinalIgnoreCase);

    private DesignerSchema(Type type)
    {
        Members = [.. type.BaseType is { } parent ? Of(parent).Members : [], .. DeclaredBy(type)];
        foreach (DesignerMember member in Members)
        {
            // Derived members come last, so one that shares a base member's name, ignoring case,
            // wins in Find; both stay in Members.
            mByName[member.Name] = member;
        }

        CanCreate = !type.IsAbstract && (type.IsValueType || type.GetConstructor(Declared, Type.EmptyTypes) is not null);
        IsRecord = CanCreate && Members.Length > 0 && !type.IsAssignableTo(typeof(EngineObject));
        // A struct of two floats is plain, one with a list is not. A struct without designer
        // members passes as well, since All holds for an empty array.
        IsPlainValue = type.IsValueType && (type.IsPrimitive || type.IsEnum || Members.All(member => member.Type.IsValueType));
    }

    public DesignerMember[] Members { get; }

    public bool CanCreate { get; }

    /// <summary>Data nested in a component or an asset, and copied with it.</summary>
    public bool IsRecord { get; }

    /// <summary>Copied by assignment.</summary>
    public bool IsPlainValue { get; }

    public static DesignerSchema Of(Type type) => mSchemas.GetOrAdd(type, static each => new DesignerSchema(each));

    public DesignerMember? Find(string name) => mByName.GetValueOrDefault(name);

    private static IEnumerable<DesignerMember> DeclaredBy(Type type)
    {
        foreach (FieldInfo field in type.GetFields(Declared).Where(IsDesignerField))
        {
            yield return new DesignerMember(field, field.FieldType, field.GetValue, field.SetValue);
        }

        foreach (PropertyInfo property in type.GetProperties(Declared).Where(IsMarked))
        {
            Func<object, object?>? get = property.CanRead ? MethodInvoker.Create(property.GetMethod!).Invoke : null;
            // A marked property must have a setter, of whatever visibility; without one this
            // throws.
            MethodInvoker set = MethodInvoker.Create(property.SetMethod!);
            yield return new DesignerMember(property, property.PropertyType, get, (target, value) => set.Invoke(target, value));
        }
    }

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(DesignerAttribute), inherit: false);

    private static bool IsDesignerField(FieldInfo field)
    {
        // Keeps the naming rule away from platform types, whose private fields, such as the _items
        // of a List, are not designer data.
        bool ours = field.DeclaringType!.Namespace?.StartsWith("System", StringComparison.Ordinal) != true;
        bool named = ours && (field.Name.StartsWith('_') || field.Name.StartsWith("m_", StringComparison.Ordinal));
        bool holdsData = field.FieldType != typeof(object) && !field.FieldType.IsAssignableTo(typeof(Delegate));
        // A mark overrides the other tests. Unmarked, a private float _speed counts, but mEnabled
        // in Component does not, which is why its Enabled property carries the mark.
        return IsMarked(field)
            || ((field.IsPublic || named) && holdsData && !field.IsInitOnly && !field.IsDefined(typeof(RuntimeAttribute)));
    }
}
