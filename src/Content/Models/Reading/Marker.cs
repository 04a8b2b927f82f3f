namespace WildQuarters.Content.Models;

/// <summary>An empty object in a model, for code to find. One with a size carries an unseen box.</summary>
internal sealed record Marker(string Name, Frame Frame, Vector3? Size);
