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

    /// <summary>Scales the picture about the middle of a rectangle.</summary>
    public void ScaleAbout(RectTransform rect, float scale)
    {
        if (RectTransform.TryGetScreenMatrix(rect, Camera, out Matrix3x2 toScreen))
        {
            Nudge = Matrix3x2.CreateScale(scale, Vector2.Transform(rect.Rect.Center, toScreen)) * Nudge;
        }
    }
}
