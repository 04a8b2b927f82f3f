namespace WildQuarters.Engine.Animation;

/// <summary>A clip that a <see cref="ClipPlayer"/> starts once those it would replace have ended.</summary>
internal readonly record struct QueuedClip(string Name, float Fade, PlayMode Mode);
