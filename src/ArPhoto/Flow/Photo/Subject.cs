namespace ZERezedAD;

/// <summary>An animal in view, and how far its body is from the camera.</summary>
internal readonly record struct Subject(AnimalControl Animal, float Distance);
