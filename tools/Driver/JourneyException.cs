namespace WildQuarters.Driver;

/// <summary>A step of a journey could not be taken.</summary>
public sealed class JourneyException(string message) : Exception(message);
