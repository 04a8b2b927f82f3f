using System.Reflection;

namespace WildQuarters.Engine;

/// <summary>A method made ready to be called with one argument, which it may ignore.</summary>
internal sealed class Receiver(MethodInfo method)
{
    private readonly MethodInvoker mInvoker = MethodInvoker.Create(method);
    private readonly object?[] mDefaults =
        [.. method.GetParameters().Select(each => each.HasDefaultValue ? each.DefaultValue : null)];

    public object? Call(object target, object? argument) => mDefaults.Length switch
    {
        0 => mInvoker.Invoke(target),
        1 => mInvoker.Invoke(target, argument ?? mDefaults[0]),
        _ => mInvoker.Invoke(target, [argument ?? mDefaults[0], .. mDefaults.AsSpan(1)]),
    };
}
