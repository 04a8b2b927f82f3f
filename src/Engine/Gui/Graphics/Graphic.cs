namespace WildQuarters.Engine.Gui;

/// <summary>A rectangle that catches the pointer. Subclasses give it a look.</summary>
public class Graphic : GuiComponent, IGuiDrawable
{
    public Color Color = Color.White;

    /// <summary>On, it catches the pointer even when fully transparent.</summary>
    public bool CatchesPointer = true;

    /// <summary>
    /// How far beyond its rectangle, in its own units, a press that no graphic catches is still this one's: a small
    /// target takes a near miss, and never a press that lands on another graphic.
    /// </summary>
    public float NearReach;

    private float mFadeFrom = 1;
    private float mFadeTo = 1;
    private float mFadeStart;
    private float mFadeSeconds;

    /// <summary>Light added to every pixel, from 0 to 1, to draw the eye.</summary>
    public float Glow { get; set; }

    /// <summary>A second alpha that multiplies the colour's.</summary>
    public float Opacity
    {
        get => float.Lerp(mFadeFrom, mFadeTo, FadeProgress);
        set => FadeTo(value, 0);
    }

    private float FadeProgress => mFadeSeconds <= 0 ? 1 : MathF.Min(1, (Time.RealNow - mFadeStart) / mFadeSeconds);

    /// <summary>Takes <see cref="Opacity"/> to a value, in real time.</summary>
    public void FadeTo(float opacity, float seconds)
    {
        mFadeFrom = Opacity;
        mFadeTo = opacity;
        mFadeStart = Time.RealNow;
        mFadeSeconds = seconds;
    }

    public virtual void Draw(Painter painter)
    {
    }
}
