namespace WildQuarters.Engine.Nodes;

/// <summary>A mistake in content, with the place where it was made.</summary>
public sealed class ContentException(string problem, Source? place) : Exception(place is null ? problem : $"{place}: {problem}");
