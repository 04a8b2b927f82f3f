namespace WildQuarters.Engine;

/// <summary>A method that content has bound to a signal.</summary>
public sealed class SignalCall
{
    public SceneObject Target = null!;

    public string Method = "";

    /// <summary>Sent in place of the signal's own value.</summary>
    public string? Argument;
}
