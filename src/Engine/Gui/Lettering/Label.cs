namespace WildQuarters.Engine.Gui;

/// <summary>Text in a rectangle.</summary>
public class Label : Graphic, ILayoutContent
{
    public Alignment Alignment = Alignment.Center;

    /// <summary>Centres and aligns by the height of the capitals, not of the whole line.</summary>
    public bool AlignByGeometry;

    /// <summary>Lines below the rectangle are left out. The first line always shows.</summary>
    public bool Truncate;

    /// <summary>The width of the rim around each letter.</summary>
    public float Outline;

    public Color OutlineColor = new(0.29f, 0.2f, 0.14f, 1);

    /// <summary>How far below the letters a copy in the outline's colour is drawn.</summary>
    public float Drop;

    private readonly TextBlock mBlock = new();
    private bool mLettersRead;
    private Vector2? mBrokenFor;

    public Label() => CatchesPointer = false;

    [Designer] public string Text { get; set => SetLayoutValue(ref field, value ?? ""); } = "";

    /// <summary>Off, tags are shown as typed. Switch it off for anything that a player wrote.</summary>
    [Designer] public bool RichText { get; set => SetLayoutValue(ref field, value); } = true;

    [Designer] public Font? Font { get; set => SetLayoutValue(ref field, value); }

    [Designer] public int FontSize { get; set => SetLayoutValue(ref field, value); } = 20;

    [Designer] public FontWeight Weight { get; set => SetLayoutValue(ref field, value); } = FontWeight.Bold;

    [Designer] public bool Italic { get; set => SetLayoutValue(ref field, value); }

    [Designer] public float LineSpacing { get; set => SetLayoutValue(ref field, value); } = 1;

    [Designer] public bool Wrap { get; set => SetLayoutValue(ref field, value); } = true;

    /// <summary>Takes the largest size at which the text fits its rectangle.</summary>
    [Designer] public bool BestFit { get; set => SetLayoutValue(ref field, value); }

    [Designer] public int BestFitMin { get; set => SetLayoutValue(ref field, value); } = 10;

    /// <summary>At 0 the font size is the largest.</summary>
    [Designer] public int BestFitMax { get; set => SetLayoutValue(ref field, value); }

    /// <summary>The width without wrapping.</summary>
    public float PreferredWidth => Measure(0);

    /// <summary>The height at the rectangle's present width.</summary>
    public float PreferredHeight => Measure(1);

    /// <summary>The size in use, after best fit.</summary>
    public float ShownFontSize => FontSize * Block.Scale;

    /// <summary>Whether some of the text lies outside the rectangle.</summary>
    public bool Overflows => Text.Length > 0 && !Block.FitsIn(RoomForText);

    /// <summary>The span of text that an input field has selected; an empty span is its caret.</summary>
    internal TextMark? Mark { get; set; }

    internal TextBlock Block
    {
        get
        {
            if (mBrokenFor != RectTransform.Rect.Size)
            {
                FitBlock();
                mBrokenFor = RectTransform.Rect.Size;
            }

            return mBlock;
        }
    }

    // The blank above and below a line's letters may hang out of the rectangle.
    private Vector2 RoomForText => RectTransform.Rect.Size + new Vector2(0, FontSize * mBlock.Scale * 0.2f);

    public float Measure(int axis)
    {
        Break(axis == 0 ? float.PositiveInfinity : RectTransform.Rect.Width, FontSize);
        mBrokenFor = null;
        return mBlock.Size[axis];
    }

    public override void Draw(Painter painter) => LabelPainting.Draw(this, painter);

    /// <summary>Where a line's baseline starts, in the rectangle's own coordinates.</summary>
    internal Vector2 LineOrigin(TextLine line)
    {
        Rect area = RectTransform.Rect;
        Vector2 share = Alignment.LeadingShare();
        float blank = AlignByGeometry ? line.Size * (Typeface.LineHeight - Typeface.Ascent) : 0;
        float spare = area.Height - (mBlock.Size.Y - 2 * blank);
        float top = area.Max.Y + blank - (Truncate && mBlock.Lines.Count > 1 ? MathF.Max(0, spare) : spare) * share.Y;
        return new Vector2(area.Min.X + (area.Width - line.Width) * share.X, top - line.Baseline);
    }

    protected override void OnEnable() => LayoutSystem.Invalidate(RectTransform);

    protected override void InvalidateLayout()
    {
        mLettersRead = false;
        mBrokenFor = null;
        base.InvalidateLayout();
    }

    private void FitBlock()
    {
        int size = BestFit && BestFitMax > 0 ? BestFitMax : FontSize;
        Break(RectTransform.Rect.Width, size);
        while (BestFit && size > BestFitMin && !mBlock.FitsIn(RoomForText))
        {
            Break(RectTransform.Rect.Width, --size);
        }
    }

    private void Break(float width, int size)
    {
        if (!mLettersRead)
        {
            var plain = new TextStyle(FontSize, Weight, Italic, Underline: false, Color: null);
            Gui.RichText.Read(Text, RichText, Font == null ? Font.DefaultFamily : Font.Family, plain, mBlock.Letters);
            mLettersRead = true;
        }

        mBlock.Break(Wrap ? width : float.PositiveInfinity, FontSize, (float)size / Math.Max(1, FontSize), LineSpacing);
    }
}
