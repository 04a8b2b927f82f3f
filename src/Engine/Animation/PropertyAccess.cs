/*
 * Lets a member named by text be read and written as a float. For returns a cached pair of
 * delegates, or has Compile build them from expression trees on first use. Reading follows the
 * chain directly, while writing goes through Assign, which calls itself for each further link.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;

namespace WildQuarters.Engine.Animation;

/// <summary>Reads and writes a member chain such as "Color.A" as a number, through delegates compiled once.</summary>
internal sealed record PropertyAccess(Func<object, float> Read, Action<object, float> Write)
{
    /// <summary>
    /// Shared by all threads; two that ask at once may both compile, but GetOrAdd hands both the
    /// one that was stored.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type Owner, string Chain), PropertyAccess> Compiled = new();

    /// <summary>
    /// A scene object's active state is changed by a method call, which a member chain can't
    /// express, so it has delegates of its own.
    /// </summary>
    private static readonly PropertyAccess Active = new(
        target => ((SceneObject)target).ActiveSelf ? 1 : 0,
    (target, value) => ((SceneObject)target).SetActive(value > 0.5f));

    public static PropertyAccess For(Type owner, string chain) => owner == typeof(SceneObject) && chain == nameof(Active)
        ? Active
        : Compiled.GetOrAdd((owner, chain), key => Compile(key.Owner, key.Chain.Split('.')));

    private static PropertyAccess Compile(Type owner, string[] chain)
    {
        ParameterExpression target = Expression.Parameter(typeof(object));
        ParameterExpression value = Expression.Parameter(typeof(float));
        Expression root = Expression.Convert(target, owner);
        // Steps from link to link; a name that is neither a property nor a field throws here,
        // before anything is cached.
        Expression member = chain.Aggregate(root, Expression.PropertyOrField);
        Expression read = member.Type == typeof(bool)
            ? Expression.Condition(member, Expression.Constant(1f), Expression.Constant(0f))
            : Expression.Convert(member, typeof(float));
        return new PropertyAccess(
            Expression.Lambda<Func<object, float>>(read, target).Compile(),
        Expression.Lambda<Action<object, float>>(Assign(root, chain, value), target, value).Compile());
    }

    private static Expression Assign(Expression owner, ReadOnlySpan<string> chain, Expression value)
    {
        Expression member = Expression.PropertyOrField(owner, chain[0]);
        if (chain.Length == 1)
        {
            // Switches turn on above 0.5, matching the 1 and 0 that reading gives. Converting to a
            // whole number drops the fraction, so 2.9 becomes 2.
            return Expression.Assign(member, member.Type == typeof(bool)
                ? Expression.GreaterThan(value, Expression.Constant(0.5f))
                : Expression.Convert(value, member.Type));
        }

        if (!member.Type.IsValueType)
        {
            // A reference leads to the object itself, so the write lands there and the link needs
            // no setter.
            return Assign(member, chain[1..], value);
        }

        // A vector or colour comes out as a copy, which has to be stored back.
        ParameterExpression copy = Expression.Variable(member.Type);
        // For "Color.A" with a value-type Color: copy the colour, set A on the copy, assign the
        // copy to Color. Nested values are stored back from the innermost outwards, so each such
        // link must be writable.
        return Expression.Block(
            [copy], Expression.Assign(copy, member), Assign(copy, chain[1..], value), Expression.Assign(member, copy));
    }
}
