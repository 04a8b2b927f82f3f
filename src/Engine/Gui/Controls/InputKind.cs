namespace WildQuarters.Engine.Gui;

/// <summary>What an input field is for.</summary>
public enum InputKind
{
    Text,
    Integer,
    Decimal,

    /// <summary>Shown as dots, and never copied.</summary>
    Password,
}
