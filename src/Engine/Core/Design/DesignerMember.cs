using System.Reflection;

namespace WildQuarters.Engine;

/// <summary>One field or property that content sets and clones copy.</summary>
internal sealed record DesignerMember(MemberInfo Info, Type Type, Func<object, object?>? Get, Action<object, object?> Set)
{
    public string Name => Info.Name;

    /// <summary>False when the declaration promises a value.</summary>
    public bool IsOptional => mIsOptional ??= ReadNullability() != NullabilityState.NotNull;

    private bool? mIsOptional;

    private NullabilityState ReadNullability()
    {
        var context = new NullabilityInfoContext();
        return (Info is FieldInfo field ? context.Create(field) : context.Create((PropertyInfo)Info)).ReadState;
    }
}
