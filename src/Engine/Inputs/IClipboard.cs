namespace WildQuarters.Engine.Inputs;

/// <summary>Where copied text goes.</summary>
public interface IClipboard
{
    string Text { get; set; }
}
