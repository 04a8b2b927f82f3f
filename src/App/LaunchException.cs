namespace WildQuarters.App;

/// <summary>A reason not to start, in one line that the player can act on.</summary>
public sealed class LaunchException(string reason) : Exception(reason);
