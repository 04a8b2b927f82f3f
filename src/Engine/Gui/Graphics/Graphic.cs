namespace WildQuarters.Engine.Gui;

/// <summary>A rectangle that catches the pointer. Subclasses give it a look.</summary>
public class Graphic : GuiComponent, IGuiDrawable
{
    /// <summary>The colour of a <see cref="Material"/> that makes the graphic glow.</summary>
    public const string EmissiveProperty = "_Emissive";

    public Color Color = Color.White;

    /// <summary>On, it catches the pointer even when fully transparent.</summary>
    public bool CatchesPointer = true;

    /// <summary>
    /// How far beyond its rectangle, in its own units, a press that no graphic catches is still this one's: a small
    /// target takes a near miss, and never a press that lands on another graphic.
    /// </summary>
    public float NearReach;

    /// <summary>
    /// What it is drawn with beyond its colour, or nothing for the plain look. Where it has an "_Emissive" colour, that
    /// colour's red part is its <see cref="Glow"/>, so graphics that share one material glow together.
    /// </summary>
    public Material? Material;

    private float mGlow;
    private float mFadeFrom = 1;
    private float mFadeTo = 1;
    private float mFadeStart;
    private float mFadeSeconds;

    /// <summary>Light added to every pixel, from 0 to 1, to draw the eye.</summary>
    public float Glow
    {
        get => Material is { } material && material.Colors.TryGetValue(EmissiveProperty, out Color glow) ? glow.R : mGlow;
        set
        {
            if (Material is { } material && material.Colors.ContainsKey(EmissiveProperty))
            {
                material.SetColor(EmissiveProperty, new Color(value, value, value, 1));
            }
            else
            {
                mGlow = value;
            }
        }
    }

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
