namespace WildQuarters.Content.Sounds;

/// <summary>One note of a layer. Its pitch multiplies the layer's own.</summary>
internal readonly record struct Note(float Start, float Length, float Pitch);
