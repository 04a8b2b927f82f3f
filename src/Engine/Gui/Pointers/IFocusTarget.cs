namespace WildQuarters.Engine.Gui;

/// <summary>Takes the keyboard when pressed, until something else is.</summary>
public interface IFocusTarget
{
    void OnKeyStroke(KeyStroke stroke);

    void OnFocusLost();
}
