/*
 * Turns key strokes and presses into edits of a TextEditor, which holds the working text, caret
 * and selection, while m_Text holds the text last published. After a key stroke, Publish copies
 * the editor's text, redraws through Show and raises Changed if the text differs. Show puts only
 * the part around the caret into the label, starting at mFirstShown, so label positions and text
 * indexes differ by that offset. OnLateUpdate redraws after a resize and, while focused, marks the
 * selection or blinking caret.
 */
namespace WildQuarters.Engine.Gui;

/// <summary>A box to type in, with a caret, selection, copy and paste.</summary>
public class InputField : Selectable, IPressTarget, IDragTarget, IFocusTarget
{
    private const float BlinkSeconds = 1.1f;

    /// <summary>Shows the text, always without tags.</summary>
    public Label Label = null!;

    /// <summary>Shown while there is no text.</summary>
    public Graphic? Placeholder;

    public InputKind Kind;
    public bool MultiLine;

    /// <summary>At 0 there is none.</summary>
    public int CharacterLimit;

    public Color SelectionColor = new(0.18f, 0.69f, 0.64f, 0.35f);

    /// <summary>Raised by every change, also one made by code.</summary>
    public Signal<string> Changed = new();

    /// <summary>Raised when the field gives up the keyboard.</summary>
    public Signal<string> EditEnded = new();

    /// <summary>Raised by the enter key, after <see cref="EditEnded"/>.</summary>
    public Signal<string> Submitted = new();

    private readonly TextEditor mEditor = new();
    private string m_Text = "";
    private int mFirstShown;
    private Vector2 mShownFor;
    private float mLastActivity;

    /// <summary>Given the text, the caret and a typed character, answers the character to insert, or '\0' for none.</summary>
    public Func<string, int, char, char>? Filter { get; set; }

    public string Text
    {
        get => m_Text;
        set
        {
            value ??= "";
            if (value != m_Text)
            {
                // With a limit of 4, "abcdef" becomes "abcd". If that was already the text,
                // Publish raises nothing, but the caret still moves to the end.
                mEditor.Reset(CharacterLimit > 0 && value.Length > CharacterLimit ? value[..CharacterLimit] : value);
                Publish();
            }
        }
    }

    public bool IsFocused => EventSystem.Current.Focused == SceneObject;

    public int CaretPosition
    {
        get => mEditor.Caret;
        set
        {
            mEditor.MoveTo(value, select: false);
            Show();
        }
    }

    /// <summary>Takes the keyboard.</summary>
    public void Activate()
    {
        if (IsActiveAndEnabled && IsInteractable)
        {
            Select();
            mLastActivity = Time.RealNow;
            Show();
        }
    }

    /// <summary>Takes the keyboard with the whole text selected, so that what is typed next replaces it.</summary>
    public void ActivateSelectingAll()
    {
        Activate();
        mEditor.SelectAll();
        Show();
    }

    public void Deactivate()
    {
        if (IsFocused)
        {
            EventSystem.Current.Focused = null;
        }
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (Accepts(pointer))
        {
            // Taken before Activate, since Show may move mFirstShown and the same point would then
            // mean another character.
            int index = IndexAt(pointer);
            mEditor.MoveTo(index, select: false);
            Activate();
            if (pointer.ClickCount == 2)
            {
                mEditor.SelectWordAt(index);
            }
            else if (pointer.ClickCount > 2)
            {
                mEditor.SelectAll();
            }
        }
    }

    public void OnPointerUp(PointerEvent pointer)
    {
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsFocused)
        {
            mEditor.MoveTo(IndexAt(pointer), select: true);
            Show();
        }
    }

    public void OnKeyStroke(KeyStroke stroke)
    {
        mLastActivity = Time.RealNow;
        if (stroke.Key == Key.None)
        {
            Insert(stroke.Character);
        }
        else if (stroke.Shortcut)
        {
            RunShortcut(stroke.Key);
        }
        else
        {
            RunKey(stroke.Key, stroke.Shift);
        }

        Publish();
    }

    public void OnFocusLost()
    {
        Label.Mark = null;
        Show();
        EditEnded.Raise(m_Text);
    }

    protected override void OnCreate() => mEditor.Reset(m_Text);

    protected override void OnEnable() => Show();

    protected override void OnDisable()
    {
        Deactivate();
        Label.Mark = null;
    }

    protected override void OnLateUpdate()
    {
        if (mShownFor != Label.RectTransform.Rect.Size)
        {
            Show();
        }

        if (IsFocused)
        {
            MarkSelection();
        }

        if (IsFocused && !IsInteractable)
        {
            Deactivate();
        }
    }

    private void MarkSelection()
    {
        bool selecting = mEditor.Start != mEditor.End;
        // Indexes count from the first shown character; a selection that begins left of it gives a
        // negative start, such as 2 - 5 = -3.
        var mark =
            new TextMark(mEditor.Start - mFirstShown, mEditor.End - mFirstShown, selecting ? SelectionColor : Label.Color);
        // The caret shows for the first 0.55 of every 1.1 seconds, counted from the last activity,
        // so it stays on during typing. A selection does not blink.
        Label.Mark = selecting || (Time.RealNow - mLastActivity) % BlinkSeconds < BlinkSeconds / 2 ? mark : null;
    }

    private void RunKey(Key key, bool shift)
    {
        bool collapses = !shift && mEditor.Start != mEditor.End;
        switch (key)
        {
            // With a selection and no shift, the arrow only goes to that end of it: for 2 to 5,
            // Left gives 2 and Right gives 5.
            case Key.Left or Key.Right when collapses:
                mEditor.MoveTo(key == Key.Left ? mEditor.Start : mEditor.End, select: false);
                break;
            case Key.Left or Key.Right:
                mEditor.MoveTo(key == Key.Left ? mEditor.Previous : mEditor.Next, shift);
                break;
            case Key.Home or Key.End:
                mEditor.MoveTo(key == Key.Home ? 0 : int.MaxValue, shift);
                break;
            case Key.Backspace or Key.Delete:
                mEditor.EraseTo(key == Key.Backspace ? mEditor.Previous : mEditor.Next);
                break;
            case Key.Enter or Key.KeypadEnter when MultiLine:
                Insert('\n');
                break;
            case Key.Enter or Key.KeypadEnter:
                Deactivate();
                Submitted.Raise(m_Text);
                break;
            case Key.Escape:
                Deactivate();
                break;
        }
    }

    private void RunShortcut(Key key)
    {
        switch (key)
        {
            case Key.A:
                mEditor.SelectAll();
                break;
            // For a password neither key does anything, so cutting does not erase the selection
            // either.
            case Key.C or Key.X when Kind != InputKind.Password && mEditor.Start != mEditor.End:
                DeviceInput.Clipboard = mEditor.Selection;
                if (key == Key.X)
                {
                    mEditor.ReplaceSelection("");
                }

                break;
            case Key.V:
                // Each character passes the same checks as a typed one, so "12a3" adds "123" to an
                // Integer field without limit or filter. Changed is raised once, by the Publish in
                // OnKeyStroke.
                foreach (char character in DeviceInput.Clipboard)
                {
                    Insert(character);
                }

                break;
        }
    }

    private void Insert(char character)
    {
        // The checks look at what remains without the selection, which the character will replace,
        // so a full field still accepts input over a selection.
        string rest = mEditor.Text.Remove(mEditor.Start, mEditor.End - mEditor.Start);
        if ((CharacterLimit > 0 && rest.Length >= CharacterLimit) || !Allows(rest, character))
        {
            return;
        }

        character = Filter?.Invoke(rest, mEditor.Start, character) ?? character;
        if (character != '\0')
        {
            mEditor.ReplaceSelection(character.ToString());
        }
    }

    /// <summary>
    /// A minus needs index 0 and no other minus in the rest: with "-5" wholly selected the rest is
    /// empty, and a new minus passes.
    /// </summary>
    private bool Allows(string rest, char character) => Kind switch
    {
        InputKind.Integer or InputKind.Decimal => char.IsAsciiDigit(character)
            || (character == '-' && mEditor.Start == 0 && !rest.Contains('-'))
            || (character == '.' && Kind == InputKind.Decimal && !rest.Contains('.')),
        _ => !char.IsControl(character) || (character == '\n' && MultiLine),
    };

    private int IndexAt(PointerEvent pointer)
    {
        Label.RectTransform.TryScreenToLocal(pointer.Position, pointer.PressCamera, out Vector2 local);
        // Left of the label the index drops by one more, so dragging there can scroll the text
        // back; MoveTo clamps a result of -1 to 0.
        return mFirstShown + Label.IndexAt(local) - (local.X < Label.RectTransform.Rect.Min.X ? 1 : 0);
    }

    private void Publish()
    {
        bool changed = m_Text != mEditor.Text;
        // Copied before Show, which slices m_Text at the editor's caret: after typing at the end
        // of "ab" the caret is 3, and slicing the old text would throw.
        m_Text = mEditor.Text;
        Show();
        if (changed)
        {
            Changed.Raise(m_Text);
        }
    }

    private void Show()
    {
        // One dot for each code unit keeps the indexes equal to those of the real text.
        string shown = Kind == InputKind.Password ? new string('•', m_Text.Length) : m_Text;
        mShownFor = Label.RectTransform.Rect.Size;
        Label.RichText = false;
        Label.Wrap = MultiLine;
        ShowAround(IsFocused ? mEditor.Caret : 0, shown);
        if (Placeholder != null)
        {
            Placeholder.Opacity = m_Text.Length == 0 ? 1 : 0;
        }
    }

    /// <summary>Shows as much of the text around an index as the label has room for.</summary>
    private void ShowAround(int index, string text)
    {
        mFirstShown = Math.Min(mFirstShown, index);
        // After erasing or widening, takes in earlier characters while the whole rest still fits,
        // so that no room stays unused.
        while (mFirstShown > 0 && Fits(text[(mFirstShown - 1)..]))
        {
            mFirstShown--;
        }

        // Drops characters from the left until the text up to the index fits.
        while (mFirstShown < index && !Fits(text[mFirstShown..index]))
        {
            mFirstShown++;
        }

        int end = text.Length;
        // Fits also sets the label, so it must come before the index test: its last call leaves
        // the text to show in place, even when end equals index.
        while (!Fits(text[mFirstShown..end]) && end > index)
        {
            end--;
        }
    }

    private bool Fits(string text)
    {
        Label.Text = text;
        Rect room = Label.RectTransform.Rect;
        // A label with no width yet takes everything; OnLateUpdate calls Show again once its size
        // changes.
        return room.Width <= 0 || (MultiLine ? Label.PreferredHeight <= room.Height : Label.PreferredWidth <= room.Width);
    }
}
