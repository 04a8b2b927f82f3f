/*
 * Queues key and character reports as they come and replays them in order in BeginFrame, which
 * rebuilds the frame's sets, strokes and text. Held alone carries over from frame to frame.
 * Readers therefore see the same state until the next BeginFrame.
 */
namespace WildQuarters.Engine.Inputs;

/// <summary>Gathers key events between frames and holds them still for one frame.</summary>
internal sealed class Keyboard
{
    private readonly Queue<(Key Key, bool Down, char Character)> mWaiting = new();

    public HashSet<Key> Held { get; } = [];
    public HashSet<Key> Pressed { get; } = [];
    public HashSet<Key> Released { get; } = [];
    public List<KeyStroke> Strokes { get; } = [];
    public string TypedText { get; private set; } = "";

    /// <summary>Where an input method would show the characters it is putting together.</summary>
    public Vector2 CompositionCursor { get; set; }

    public CompositionMode CompositionMode { get; set; }

    /// <summary>
    /// Read while the queue is replayed, so a stroke gets the modifiers held at its place in the
    /// order, not those at the end of the frame.
    /// </summary>
    private bool Shift => Held.Contains(Key.LeftShift) || Held.Contains(Key.RightShift);

    private bool Shortcut =>
        Held.Contains(Key.LeftControl) || Held.Contains(Key.RightControl)
        || Held.Contains(Key.LeftCommand) || Held.Contains(Key.RightCommand);

    public void Report(Key key, bool down) => mWaiting.Enqueue((key, down, '\0'));

    public void Report(char character) => mWaiting.Enqueue((Key.None, true, character));

    public void BeginFrame()
    {
        Pressed.Clear();
        Released.Clear();
        Strokes.Clear();
        TypedText = "";
        // A key that goes down and up between two frames ends in both Pressed and Released, but
        // not in Held. Releasing a key that is not held does nothing.
        while (mWaiting.TryDequeue(out var report))
        {
            if (report.Down)
            {
                Strike(report.Key, report.Character);
            }
            else if (Held.Remove(report.Key))
            {
                Released.Add(report.Key);
            }
        }
    }

    private void Strike(Key key, char character)
    {
        // Add returns false for a repeat, which then skips Pressed but still makes a stroke and
        // text.
        if (key != Key.None && Held.Add(key))
        {
            Pressed.Add(key);
        }

        Strokes.Add(new KeyStroke(character, key, Shift, Shortcut));
        TypedText += key switch
        {
            Key.None => character.ToString(),
            Key.Backspace => "\b",
            Key.Enter or Key.KeypadEnter => "\n",
            _ => "",
        };
    }
}
