using System.Text;
using Raylib_cs;
using WildQuarters.Engine.Inputs;

namespace WildQuarters.Engine.Desktop;

/// <summary>Reads the mouse and keyboard and reports them to the engine's handheld.</summary>
internal sealed unsafe class WindowInput
{
    private const Gesture Tripwire = Gesture.PinchOut;
    private const uint SetGestureEvent = 17;

    private static readonly Dictionary<KeyboardKey, Key> Keys = MapKeys();

    private readonly List<KeyboardKey> mHeld = [];

    /// <summary>
    /// Set when the player pressed F11, or Enter with Alt held: the usual keys for switching a window to full screen and
    /// back. They are the window's, and the game never hears them.
    /// </summary>
    public bool SwitchesFullScreen { get; set; }

    /// <summary>
    /// The library keeps only a button's last state, so a click that begins and ends between two polls would vanish.
    /// Any button event also resets its gesture, though: one that no mouse can make is set here, to show that one came.
    /// </summary>
    public void Poll()
    {
        var tripwire = new AutomationEvent { Type = SetGestureEvent };
        tripwire.Params[0] = (int)Tripwire;
        Raylib.PlayAutomationEvent(tripwire);
        Raylib.PollInputEvents();
    }

    public void ReportTo(Handheld handheld)
    {
        Vector2 mouse = Raylib.GetMousePosition();
        handheld.MovePointer(new Vector2(mouse.X - Screen.Left, Screen.Height - mouse.Y));
        handheld.TurnWheel(Raylib.GetMouseWheelMoveV().Y);
        ReportButton(handheld);
        ReportKeys(handheld);
        ReportText(handheld);
    }

    private static void ReportButton(Handheld handheld)
    {
        bool hiddenClick = Raylib.GetGestureDetected() != Tripwire && !Raylib.IsMouseButtonDown(MouseButton.Left)
            && !Changed(MouseButton.Left) && !Changed(MouseButton.Right) && !Changed(MouseButton.Middle);
        if (hiddenClick || Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            handheld.PressPointer();
        }

        if (hiddenClick || Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            handheld.ReleasePointer();
        }

        static bool Changed(MouseButton button) => Raylib.IsMouseButtonPressed(button) || Raylib.IsMouseButtonReleased(button);
    }

    private static void ReportText(Handheld handheld)
    {
        Span<char> text = stackalloc char[2];
        for (int code = Raylib.GetCharPressed(); code != 0; code = Raylib.GetCharPressed())
        {
            handheld.Type(text[..new Rune(code).EncodeToUtf16(text)]);
        }
    }

    private static Dictionary<KeyboardKey, Key> MapKeys()
    {
        var keys = new Dictionary<KeyboardKey, Key>
        {
            [KeyboardKey.KpEnter] = Key.KeypadEnter,
            [KeyboardKey.Grave] = Key.BackQuote,
            [KeyboardKey.LeftSuper] = Key.LeftCommand,
            [KeyboardKey.RightSuper] = Key.RightCommand,
        };
        for (int digit = 0; digit <= 9; digit++)
        {
            keys[KeyboardKey.Zero + digit] = Key.Digit0 + digit;
        }

        foreach (Key key in Enum.GetValues<Key>())
        {
            if (Enum.TryParse(key.ToString(), out KeyboardKey same))
            {
                keys[same] = key;
            }
        }

        return keys;
    }

    private static bool IsFullScreenSwitch(KeyboardKey key) =>
        key == KeyboardKey.F11 || (key is KeyboardKey.Enter or KeyboardKey.KpEnter
            && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)));

    private void ReportKeys(Handheld handheld)
    {
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (IsFullScreenSwitch(key))
            {
                SwitchesFullScreen = true;
            }
            else if (Keys.TryGetValue(key, out Key pressed))
            {
                handheld.PressKey(pressed);
                mHeld.Add(key);
            }
        }

        for (int i = mHeld.Count - 1; i >= 0; i--)
        {
            if (!Raylib.IsKeyDown(mHeld[i]))
            {
                handheld.ReleaseKey(Keys[mHeld[i]]);
                mHeld.RemoveAt(i);
            }
            else if (Raylib.IsKeyPressedRepeat(mHeld[i]))
            {
                handheld.PressKey(Keys[mHeld[i]]);
            }
        }
    }
}
