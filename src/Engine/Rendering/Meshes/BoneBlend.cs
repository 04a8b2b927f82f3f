namespace WildQuarters.Engine.Rendering;

/// <summary>The two bones a vertex follows, and the second one's share out of 255.</summary>
public readonly record struct BoneBlend(byte First, byte Second, byte Share);
