using System.Globalization;

namespace ZUVoriv.Tween;

/// <summary>Rolls a whole number up or down in a UI text, or else in a text in the scene.</summary>
public sealed class Count(SceneObject tweenObject, float from, float to, Label? uiText, TextMesh? textMesh)
    : TweenerF(tweenObject, from, to)
{
    private int? mShown;

    protected override void Write(float value)
    {
        int number = (int)value;
        if (number == mShown)
        {
            return;
        }

        mShown = number;
        string text = number.ToString(CultureInfo.InvariantCulture);
        if (uiText != null)
        {
            uiText.Text = text;
        }
        else if (textMesh != null)
        {
            textMesh.Text = text;
        }
    }
}
