/*
 * Gives GUI tests a root canvas and helpers that place components, find them on screen and work
 * them by pointer or keyboard. The constructor steps once so the canvas is set up before a test
 * body runs. Click goes through Drag, and both Drag and Press step the engine themselves, so their
 * effects can be asserted straight afterwards.
 */
namespace WildQuarters.Engine.Tests.Gui;

/// <summary>A 1280 x 720 overlay canvas, and a hand to use it with.</summary>
public abstract class GuiTest : EngineTest
{
    protected GuiTest()
    {
        Root = RectTransform.Create("Screen");
        Root.SceneObject.AddComponent<CanvasScaler>();
        Hand.MovePointer(Vector2.Zero);
        Step();
    }

    protected static Handheld Hand => Handheld.Current;

    protected RectTransform Root { get; }

    /// <summary>Adds an object whose bottom-left corner is at (x, y) in its parent.</summary>
    protected static T Add<T>(Component parent, string name, float x = 0, float y = 0, float width = 100, float height = 100)
        where T : Component, new()
    {
        var rect = RectTransform.Create(name, parent.Transform);
        rect.Anchor = Anchor.BottomLeft;
        (rect.AnchoredPosition, rect.SizeDelta) = (new Vector2(x, y), new Vector2(width, height));
        // When T is RectTransform the new rect is itself the result; otherwise T is added to its
        // object.
        return rect as T ?? rect.SceneObject.AddComponent<T>();
    }

    protected static string? TopAt(float x, float y) => EventSystem.Current.TopAt(new Vector2(x, y))?.SceneObject.Name;

    protected static Rect OnScreen(Component component)
    {
        // Throws if the component's transform is not a RectTransform.
        Rect rect = ((RectTransform)component.Transform).ScreenRect;
        return new Rect(Vector2.Round(rect.Min), Vector2.Round(rect.Size));
    }

    protected void Click(Vector2 point) => Drag(point, point);

    protected void Click(Component target) => Click(OnScreen(target).Center);

    protected void Drag(Vector2 from, Vector2 to, bool release = true)
    {
        Hand.MovePointer(from);
        Hand.PressPointer();
        Step();
        // Moves a fifth of the way per step, so controls see a gradual drag; with release false
        // the pointer stays down at the end.
        for (int i = 1; i <= 5; i++)
        {
            Hand.MovePointer(Vector2.Lerp(from, to, i / 5f));
            Step();
        }

        if (release)
        {
            Hand.ReleasePointer();
            Step(2);
        }
    }

    protected void Press(params Key[] keys)
    {
        // All keys go down before the first is released, so a modifier listed first is held for
        // those after it.
        Array.ForEach(keys, Hand.PressKey);
        Array.ForEach(keys, Hand.ReleaseKey);
        Step();
    }
}
