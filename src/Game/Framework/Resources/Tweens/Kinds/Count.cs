using System.Globalization;

namespace ZUVoriv.Tween;

/// <summary>Rolls a whole number up or down in a label.</summary>
public sealed class Count(SceneObject tweenObject, float from, float to, Label uiText) : TweenerF(tweenObject, from, to)
{
    private int? mShown;

    protected override void Write(float value)
    {
        int number = (int)value;
        if (number != mShown)
        {
            mShown = number;
            uiText.Text = number.ToString(CultureInfo.InvariantCulture);
        }
    }
}
