/*
 * Shows a tweened float as a whole number, in whichever of two text targets the constructor was
 * given, and touches the text only when that number changes.
 */
using System.Globalization;

namespace ZUVoriv.Tween;

/// <summary>Rolls a whole number up or down in a label, or in words that stand in the world.</summary>
public sealed class Count : TweenerF
{
    private readonly Label? mUIText;
    private readonly TextRenderer? mTextMesh;
    /// <summary>
    /// Null until the first write, so the first number is shown even when it is 0.
    /// </summary>
    private int? mShown;

    public Count(SceneObject tweenObject, float from, float to, Label uiText)
        : base(tweenObject, from, to) => mUIText = uiText;

    public Count(SceneObject tweenObject, float from, float to, TextRenderer textMesh)
        : base(tweenObject, from, to) => mTextMesh = textMesh;

    protected override void Write(float value)
    {
        // The cast drops the fraction towards zero: 9.9 shows 9 and -0.5 shows 0.
        int number = (int)value;
        if (number == mShown)
        {
            return;
        }

        mShown = number;
        string text = number.ToString(CultureInfo.InvariantCulture);
        if (mUIText != null)
        {
            mUIText.Text = text;
        }
        else if (mTextMesh != null)
        {
            mTextMesh.Text = text;
        }
    }
}
