namespace WildQuarters.Dev;

/// <summary>One thing that ./dev can do. Every implementation in this assembly is offered.</summary>
internal interface IDevCommand
{
    /// <summary>The command's name, then its arguments.</summary>
    string Usage { get; }

    /// <summary>Returns the exit code.</summary>
    int Run(string[] arguments);
}
