namespace WildQuarters.Server;

/// <summary>
/// Marks a static method as a server function. Its first parameter is the <see cref="Call"/>; the others are taken by name
/// from the caller's parameter object.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
internal sealed class ServerFunctionAttribute(string name, AnswerForm form = AnswerForm.Plain) : Attribute
{
    public string Name { get; } = name;
    public AnswerForm Form { get; } = form;

    /// <summary>The function exists only on a server started for development.</summary>
    public bool DevOnly { get; init; }
}
