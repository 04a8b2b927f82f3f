namespace WildQuarters.Server;

/// <summary>Marks a static method that answers one web-service operation's <see cref="WebCall"/> in XML.</summary>
/// <param name="service">One of <see cref="WebServicePaths"/>.</param>
/// <param name="name">The operation's name.</param>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class WebOperationAttribute(string service, string name) : Attribute
{
    public string Path => service + name;

    /// <summary>For a write: the fields that its signature covers, in order.</summary>
    public string[]? Signed { get; init; }

    /// <summary>The field that carries the token.</summary>
    public string TokenField { get; init; } = "apiToken";

    /// <summary>The operation answers a wrong api key itself, as the token check does.</summary>
    public bool AnyApiKey { get; init; }
}
