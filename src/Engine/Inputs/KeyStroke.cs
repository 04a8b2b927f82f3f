namespace WildQuarters.Engine.Inputs;

/// <summary>One step of typing: a character, or a key that went down or repeated, with the modifiers held then.</summary>
public readonly record struct KeyStroke(char Character, Key Key, bool Shift, bool Shortcut);
