namespace WildQuarters.Engine;

/// <summary>
/// Marks a field that looks like a designer's but holds run-time state: content cannot set it and clones start afresh.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RuntimeAttribute : Attribute;
