namespace WildQuarters.Engine.Gui;

/// <summary>Turns what the canvases show into batches of textured quads. A drawable paints in its own coordinates.</summary>
public sealed class Painter : IDisposable
{
    private const int LargestDrawing = 4096;

    // How far outside its rectangle a graphic's shadow or rim may reach, in pixels.
    private const float Overhang = 48;

    private readonly Atlas mAtlas = new();
    private readonly LevelWatch mLevels = new();
    private BranchState mState;
    private Matrix3x2 mToScreen;
    private float mDetail;
    private float mGlow;
    private bool mSnaps;

    public Picture Blank => mAtlas.Blank;

    internal List<GuiVertex> Vertices { get; } = [];
    internal List<GuiBatch> Batches { get; } = [];

    /// <summary>The sprite, as sharp as it needs to be at that size.</summary>
    public Picture PictureOf(Sprite sprite, Vector2 size)
    {
        if (sprite.Texture == null)
        {
            return mAtlas.Get(sprite, DrawingPixels(size.X), DrawingPixels(size.Y));
        }

        var whole = new Vector2(sprite.Texture.Width, sprite.Texture.Height);
        Picture picture = Picture.Of(sprite.Texture);
        return sprite.Region is { } region ? picture.Part(new Rect(region.Min / whole, region.Size / whole)) : picture;
    }

    public void Draw(Rect area, Picture picture, Color color)
    {
        if (area.Width > 0 && area.Height > 0)
        {
            Vector2 corner = Snap(area.Min);
            AddRectangle(corner, Snap(area.Min + area.Size) - corner, picture, color);
        }
    }

    /// <summary>Draws a picture of that size with its border unstretched, unless the area is too small for it.</summary>
    public void DrawSliced(Rect area, Picture picture, Vector2 size, Edges border, Color color)
    {
        Vector2 squeeze = Vector2.Min(Vector2.One, area.Size / Vector2.Max(border.Total, new Vector2(1e-3f)));
        var low = new Vector2(border.Left, border.Bottom);
        var high = new Vector2(border.Right, border.Top);
        ReadOnlySpan<Vector2> cuts =
            [Snap(area.Min), Snap(area.Min + low * squeeze), Snap(area.Max - high * squeeze), Snap(area.Max)];
        ReadOnlySpan<Vector2> parts = [Vector2.Zero, low / size, Vector2.One - high / size, Vector2.One];
        for (int cell = 0; cell < 9; cell++)
        {
            Rect piece = Cell(cuts, cell % 3, cell / 3);
            if (piece.Width > 0 && piece.Height > 0)
            {
                AddRectangle(piece.Min, piece.Size, picture.Part(Cell(parts, cell % 3, cell / 3)), color);
            }
        }
    }

    /// <summary>Draws the slice of a picture that a hand sweeps from twelve o'clock in that many turns.</summary>
    public void DrawSector(Rect area, Picture picture, float turns, Color color)
    {
        var centre = new Vector2(0.5f);
        for (int eighth = 0; eighth < MathF.Abs(turns) * 8; eighth++)
        {
            Vector2 from = OnSquare(MathF.CopySign(eighth / 8f, turns));
            Vector2 to = OnSquare(MathF.CopySign(MathF.Min((eighth + 1) / 8f, MathF.Abs(turns)), turns));
            AddQuad([centre, from, to, to], area.Min, area.Size, picture, color);
        }
    }

    /// <summary>Draws a picture turned about its centre, as particles are.</summary>
    public void DrawTurned(Vector2 centre, float size, float degrees, Picture picture, Color color)
    {
        Matrix3x2 upright = mToScreen;
        mToScreen = Matrix3x2.CreateRotation(float.DegreesToRadians(degrees), centre) * upright;
        AddRectangle(centre - new Vector2(size / 2), new Vector2(size), picture, color);
        mToScreen = upright;
    }

    public void Dispose() => mAtlas.Dispose();

    /// <summary>The sheets of pictures in use, for the device to hold a copy of each.</summary>
    internal int AtlasPageCount => mAtlas.PageCount;

    internal void PaintFrame()
    {
        ForgetLevelsGone();
        mAtlas.Trim();
        Vertices.Clear();
        Batches.Clear();
        SceneObject? hovered = null;
        Vector2 pointer = Handheld.Current.PointerPosition;
        foreach (ShownItem item in Canvases.Current.CollectShown())
        {
            hovered = item.Catches(pointer) ? item.Drawable.SceneObject : hovered;
            if (TryAimAt(item))
            {
                PaintGuarded(item.Drawable);
            }
        }

        EventSystem.Current.HoveredObject = hovered;
    }

    /// <summary>
    /// A level that has gone takes its screens' drawings and sizes of letters with it, and the next level has its own: so
    /// the atlas starts afresh rather than pile up sheets of pictures that are never drawn again.
    /// </summary>
    private void ForgetLevelsGone()
    {
        if (mLevels.HasOneGone())
        {
            mAtlas.Dispose();
        }
    }

    internal void DrawPanel(Rect area, PanelShape shape, Color color)
    {
        PanelShape pixels = shape.InPixels(mDetail);
        Edges edge = pixels.Border;
        var margin = new Vector2(pixels.Margin / mDetail);
        var border = new Edges(edge.Left / mDetail, edge.Top / mDetail, edge.Right / mDetail, edge.Bottom / mDetail);
        var outer = new Rect(area.Min - margin, area.Size + 2 * margin);
        DrawSliced(outer, mAtlas.Get(pixels), pixels.Size / mDetail, border, color);
    }

    internal void DrawGlyph(Glyph glyph, Vector2 origin, float size, bool italic, float rim, Color color)
    {
        int phase = 0;
        if (mSnaps)
        {
            float x = Vector2.Transform(origin, mToScreen).X;
            phase = Math.Min((int)((x - MathF.Floor(x)) * Atlas.GlyphPhases), Atlas.GlyphPhases - 1);
            origin = new Vector2(origin.X - (x - MathF.Floor(x)) / mDetail, Snap(origin).Y);
        }

        PaintedGlyph painted = mAtlas.Get(glyph, InQuarters(size * mDetail), italic, InQuarters(rim * mDetail), phase);
        AddRectangle(origin + painted.Box.Min / mDetail, painted.Box.Size / mDetail, painted.Picture, color);
    }

    private static float InQuarters(float pixels) => MathF.Min(MathF.Round(pixels * 4) / 4, 500);

    private static Rect Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
        new(cuts[column].X, cuts[row].Y, cuts[column + 1].X - cuts[column].X, cuts[row + 1].Y - cuts[row].Y);

    private static Vector2 OnSquare(float turns)
    {
        (float x, float y) = MathF.SinCos(turns * MathF.Tau);
        return new Vector2(0.5f) + new Vector2(x, y) / (2 * MathF.Max(MathF.Abs(x), MathF.Abs(y)));
    }

    private void PaintGuarded(Component drawable)
    {
        try
        {
            ((IGuiDrawable)drawable).Draw(this);
        }
        catch (Exception error)
        {
            // Switched off, or the same error would be logged every frame.
            drawable.Enabled = false;
            Log.Exception(error, drawable);
        }
    }

    private bool TryAimAt(in ShownItem item)
    {
        (mState, mGlow) = (item.State, 0);
        if (item.Drawable is Graphic graphic)
        {
            mState.Tint.W *= graphic.Opacity;
            mGlow = graphic.Glow;
        }

        if (mState.Tint.W <= 0 || !RectTransform.TryGetScreenMatrix(item.Drawable.Transform, mState.Camera, out mToScreen))
        {
            return false;
        }

        mToScreen *= mState.Nudge;
        return ChooseDetail() && (item.Drawable is not Graphic placed || IsNearClip(placed.RectTransform.Rect));
    }

    private bool IsNearClip(Rect rect)
    {
        ScreenBox box = ScreenBox.Around(rect, mToScreen);
        return !new ScreenBox(box.Min - new Vector2(Overhang), box.Max + new Vector2(Overhang)).Within(mState.Clip).IsEmpty;
    }

    /// <summary>At rest pictures are painted pixel for pixel; while scaled, at a few fixed steps, to spare the atlas.</summary>
    private bool ChooseDetail()
    {
        float scale = MathF.Max(mToScreen.X.Length(), mToScreen.Y.Length());
        float resting = mState.RestingScale > 0 ? mState.RestingScale : 1;
        mDetail = resting * MathF.Pow(2, MathF.Ceiling(MathF.Log2(scale / resting) * 3 - 0.05f) / 3);
        float distortion = (mToScreen.X - new Vector2(mDetail, 0)).Length() + (mToScreen.Y - new Vector2(0, mDetail)).Length();
        mSnaps = mState.PixelPerfect && mState.RestingScale > 0 && distortion < 1e-3f;
        return scale > 1e-3f && float.IsFinite(mDetail);
    }

    private int DrawingPixels(float length)
    {
        int pixels = Math.Clamp((int)MathF.Round(length * mDetail), 1, LargestDrawing);
        return pixels <= 160 ? pixels : (pixels + 15) / 16 * 16;
    }

    /// <summary>The nearest point that lands on a pixel corner. The bias keeps two edges half way from rounding apart.</summary>
    private Vector2 Snap(Vector2 point)
    {
        if (!mSnaps)
        {
            return point;
        }

        Vector2 screen = Vector2.Transform(point, mToScreen);
        return point + (Vector2.Round(screen + new Vector2(0.02f)) - screen) / mDetail;
    }

    private void AddRectangle(Vector2 corner, Vector2 size, Picture picture, Color color) =>
        AddQuad([Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY], corner, size, picture, color);

    private void AddQuad(ReadOnlySpan<Vector2> fractions, Vector2 corner, Vector2 size, Picture picture, Color color)
    {
        var tinted = new Rgba(color.ToVector() * mState.Tint);
        if (tinted.A == 0)
        {
            return;
        }

        if (Batches is not [.., var last] || !ReferenceEquals(last.Source, picture.Source) || last.Clip != mState.Clip
            || last.Grey != mState.Grey || last.Glow != mGlow || !ReferenceEquals(last.Camera, mState.Camera))
        {
            Batches.Add(new GuiBatch(mState.Camera, picture.Source, mState.Clip, mState.Grey, mGlow, Vertices.Count));
        }

        foreach (Vector2 fraction in fractions)
        {
            Vertices.Add(new GuiVertex(Vector2.Transform(corner + size * fraction, mToScreen), picture.At(fraction), tinted));
        }
    }
}
