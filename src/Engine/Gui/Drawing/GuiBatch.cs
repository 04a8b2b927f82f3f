namespace WildQuarters.Engine.Gui;

/// <summary>A run of quads that the device draws in one go, after that camera or, with none, over everything.</summary>
internal readonly record struct GuiBatch(Camera? Camera, object Source, ScreenBox Clip, bool Grey, float Glow, int FirstVertex);
