namespace WildQuarters.Engine.Gui;

/// <summary>What a graphic inherits from the objects above it.</summary>
public struct BranchState
{
    /// <summary>Multiplies red, green, blue and alpha.</summary>
    public Vector4 Tint;

    public bool Grey;
    public bool CatchesPointer;
    public bool PixelPerfect;

    /// <summary>Moves the picture on the screen, but not the place where it catches the pointer.</summary>
    public Matrix3x2 Nudge;

    public ScreenBox Clip;
    public Camera? Camera;

    /// <summary>Pixels per unit for a rectangle that is not scaled, or 0 where there is no such thing.</summary>
    public float RestingScale;
}
