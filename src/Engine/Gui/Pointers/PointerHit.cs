namespace WildQuarters.Engine.Gui;

/// <summary>An object under a screen point, and the camera it is seen through, if any.</summary>
public readonly record struct PointerHit(SceneObject SceneObject, Camera? Camera, Vector3 WorldPosition, bool IsGui);
