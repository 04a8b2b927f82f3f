namespace WildQuarters.Engine.Inputs;

/// <summary>The clipboard of a game without a window.</summary>
internal sealed class LocalClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
