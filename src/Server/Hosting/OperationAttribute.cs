namespace WildQuarters.Server;

/// <summary>Marks a static method (Call, request) as the backend's answer to that type of request.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class OperationAttribute : Attribute
{
    /// <summary>The operation needs no session, as it is the one that opens it.</summary>
    public bool Anonymous { get; init; }
}
