namespace WildQuarters.Engine.Rendering;

/// <summary>Draws one picture in its object's XY plane, to be seen from -Z.</summary>
public abstract class PictureRenderer : FlatRenderer
{
    public Color Color = Color.White;

    /// <summary>Turns the picture towards whichever camera draws it.</summary>
    public bool FacesCamera;

    /// <summary>Where the picture lies, in the object's own units.</summary>
    public abstract Rect Area { get; }

    public override Bounds LocalBounds => FacesCamera
        ? new Bounds(Vector3.Zero, new Vector3(Area.Center.Length() * 2 + Area.Size.Length()))
        : new Bounds(new Vector3(Area.Center, 0), new Vector3(Area.Size, 0));
}
