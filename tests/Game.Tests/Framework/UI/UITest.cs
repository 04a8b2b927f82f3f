/*
 * Gives the UI tests their common ground: a UI manager, two base templates, and helpers that act
 * as the user's finger and keyboard. Open builds a screen from YAML, Listen writes its events into
 * a shared list as short texts, and AssertHeard compares that list and empties it. The input
 * helpers run frames themselves, because input takes effect when a frame is stepped.
 */
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Screens;

/// <summary>A level with a UI manager and the built-in content, terse templates for screens, and a hand to use them.</summary>
public abstract class UITest : GameTest
{
    // Positions count from the bottom left of the parent, so at 1280 x 720 they are screen pixels.
    private const string Prelude = """
        TestScreen: { abstract: true, rect: { anchor: stretch }, components: { Canvas: {}, UI: {} } }
        TestWidget:
          abstract: true
          params: { at: [0, 0], size: [100, 100] }
          rect: { anchor: bottom-left, position: =at, size: =size }
          components: { NonDrawableGraphic: {}, UIButton: { _Text: $self/Caption, _Background: $self/Face } }
          children:
            Face: { rect: { anchor: stretch }, components: { Image: {} } }
            Caption: { rect: { anchor: stretch }, components: { Label: {} } }

        """;

    protected UITest() : base(options => options with { ContentFolder = GameContent })
    {
        VTDebug._Level = 100;
        Add<UIManager>();
    }

    protected static Handheld Hand => Handheld.Current;

    /// <summary>What the hubs given to <see cref="Listen"/> have raised, such as "click Play".</summary>
    protected List<string> Heard { get; } = [];

    /// <summary>
    /// Inactive objects are searched too, so hidden controls can be found. Single throws if no
    /// component, or more than one, of this type has the name, so names must be unique per type
    /// within a test.
    /// </summary>
    protected static T Find<T>(string name) where T : Component =>
        SceneObject.FindComponents<T>(includeInactive: true).Single(component => component.Name == name);

    protected static UIWidget Widget(string name) => Find<UIWidget>(name);

    protected static Vector2 CenterOf(UIBase element) => element.pRectTransform.ScreenRect.Center;

    /// <summary>Makes the template named "Subject" and lets it start.</summary>
    protected T Open<T>(string yaml) where T : Component
    {
        // The shared templates are put in front of the test's own, so the YAML can extend them. It
        // must define a template called "Subject" that carries a T.
        T subject = EngineObject.Instantiate(LoadContent(Prelude + yaml).Get<SceneObject>("Subject")!).GetComponent<T>()!;
        Step(2);
        return subject;
    }

    /// <summary>
    /// Call it once per screen: a second call would record each event twice. What happened while
    /// the screen opened is not recorded. The screen is returned so that calls can be chained.
    /// </summary>
    protected T Listen<T>(T screen) where T : UI
    {
        UIEvents hub = screen.pEventReceiver;
        hub.OnClick += (widget, _) => Heard.Add("click " + widget.Name);
        hub.OnCheckedChanged += (toggle, isChecked) => Heard.Add($"{(isChecked ? "check" : "uncheck")} {toggle.Name}");
        hub.OnSelected += (widget, from) => Heard.Add($"select {widget?.Name ?? "none"} in {from.Name}");
        return screen;
    }

    protected void AssertHeard(params string[] expected)
    {
        // Order and number must match exactly, and no arguments means nothing may have been heard.
        // A failed comparison throws before the list is emptied.
        Assert.Equal(expected, Heard);
        Heard.Clear();
    }

    protected void Press(Vector2 point)
    {
        // The move and the press fall in the same frame, and the pointer stays down until Release.
        Hand.MovePointer(point);
        Hand.PressPointer();
        Step();
    }

    protected void MoveTo(Vector2 point, int frames = 10)
    {
        Vector2 start = Hand.PointerPosition;
        for (int frame = 1; frame <= frames; frame++)
        {
            // The last step has a factor of exactly 1, so the pointer ends on the point itself.
            // From x 50 to 450 in ten frames it moves 40 pixels a frame.
            Hand.MovePointer(Vector2.Lerp(start, point, (float)frame / frames));
            Step();
        }
    }

    protected void Release()
    {
        Hand.ReleasePointer();
        Step();
    }

    protected void Click(Vector2 point)
    {
        Press(point);
        Release();
        Step(2);
    }

    /// <summary>
    /// The centre is read at the time of the call, so a widget that has moved is clicked where it
    /// is now.
    /// </summary>
    protected void Click(UIBase element) => Click(CenterOf(element));

    protected void Click(string widgetName) => Click(Widget(widgetName));

    protected void Drag(Vector2 from, Vector2 to)
    {
        Press(from);
        MoveTo(to);
        Release();
    }

    protected void Escape()
    {
        Hand.PressKey(Key.Escape);
        Step();
        Hand.ReleaseKey(Key.Escape);
        Step(2);
    }
}
