/*
 * Starts the tweens that change how an object looks: its colour, its alpha or the number in its
 * text. Each public entry only fixes whether _DurationOrSpeed is read as a duration or a speed,
 * then calls the private method that does the work. That method looks for a fitting component,
 * builds the matching tweener, works out its rate with GetDeltaMove and starts it through
 * SetTweenParam. Without such a component it logs the object's name and starts nothing.
 */
namespace ZUVoriv.Tween;

public static partial class Tween
{
    public static void ColorTo(SceneObject tweenObject, Color from, Color to, TweenParam tweenParam) =>
        Color(tweenObject, from, to, tweenParam, isTimeDependent: true);

    public static void ColorBy(SceneObject tweenObject, Color from, Color to, TweenParam tweenParam) =>
        Color(tweenObject, from, to, tweenParam, isTimeDependent: false);

    public static void AlphaTo(SceneObject tweenObject, float from, float to, TweenParam tweenParam) =>
        Alpha(tweenObject, from, to, tweenParam, isTimeDependent: true);

    public static void AlphaBy(SceneObject tweenObject, float from, float to, TweenParam tweenParam) =>
        Alpha(tweenObject, from, to, tweenParam, isTimeDependent: false);

    public static void TextCounterTo(SceneObject tweenObject, float from, float to, TweenParam tweenParam) =>
        TextCounter(tweenObject, from, to, tweenParam, isTimeDependent: true);

    public static void TextCounterBy(SceneObject tweenObject, float from, float to, TweenParam tweenParam) =>
        TextCounter(tweenObject, from, to, tweenParam, isTimeDependent: false);

    /// <summary>
    /// A Renderer is looked for before a Graphic, so on an object with both only the renderer is
    /// coloured.
    /// </summary>
    private static void Color(SceneObject tweenObject, Color from, Color to, TweenParam tweenParam, bool isTimeDependent)
    {
        Vector4 start = from.ToVector();
        Vector4 end = to.ToVector();
        // Words in the world are their own renderer, and are coloured by their own colour rather than their material's.
        Tweener? tweener = tweenObject.GetComponent<Renderer>() is { } renderer
            ? renderer is TextRenderer words ? new TextMeshColor(tweenObject, start, end, words) : new Colour(tweenObject, start, end, renderer)
            : tweenObject.GetComponent<Graphic>() is { } graphic ? new GraphicColor(tweenObject, start, end, graphic)
            : null;
        // No tween is started from here, so the completion callback will not run and a caller must
        // not wait for it.
        if (tweener == null)
        {
            Log.Info("================  Color Component Not Available ================= " + tweenObject.Name);
            return;
        }

        // For a speed, the distance is measured over all four colour components together, so a
        // change in alpha also lengthens the tween.
        SetTweenParam(tweener, GetDeltaMove(start, end, tweenParam._DurationOrSpeed, isTimeDependent), tweenParam);
    }

    /// <summary>
    /// Accepts only a Renderer; a Graphic is faded through the colour entries, by giving colours
    /// that differ in alpha.
    /// </summary>
    private static void Alpha(SceneObject tweenObject, float from, float to, TweenParam tweenParam, bool isTimeDependent)
    {
        Renderer? renderer = tweenObject.GetComponent<Renderer>();
        if (renderer == null)
        {
            Log.Info("================  Renderer Component Not Available ================= " + tweenObject.Name);
            return;
        }

        // At a speed of 0.5, a fade from 1 to 0 has a rate of 0.5 / 1 and takes two seconds.
        float rate = GetDeltaMove(from, to, tweenParam._DurationOrSpeed, isTimeDependent);
        SetTweenParam(new Alpha(tweenObject, from, to, renderer), rate, tweenParam);
    }

    /// <summary>
    /// A Label is preferred over a TextRenderer. By speed, counting from 0 to 100 at 25 gives a
    /// rate of 0.25, or four seconds.
    /// </summary>
    private static void TextCounter(SceneObject tweenObject, float from, float to, TweenParam tweenParam, bool isTimeDependent)
    {
        Count? counter = tweenObject.GetComponent<Label>() is { } uiText ? new Count(tweenObject, from, to, uiText)
            : tweenObject.GetComponent<TextRenderer>() is { } textMesh ? new Count(tweenObject, from, to, textMesh)
            : null;
        if (counter == null)
        {
            Log.Info("================  Text Component Not Available ================= " + tweenObject.Name);
            return;
        }

        SetTweenParam(counter, GetDeltaMove(from, to, tweenParam._DurationOrSpeed, isTimeDependent), tweenParam);
    }
}
