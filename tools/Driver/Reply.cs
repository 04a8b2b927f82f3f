namespace WildQuarters.Driver;

/// <summary>How the game's process answers a step: in one marked line, since it may print other things too.</summary>
public static class Reply
{
    public const string Done = "\u0006";
    public const string Failed = "\u0015";

    private const string LineBreak = "\u001e";

    public static string Fold(string text) => text.ReplaceLineEndings(LineBreak);

    public static string Unfold(string line) => line[1..].Replace(LineBreak, "\n");
}
