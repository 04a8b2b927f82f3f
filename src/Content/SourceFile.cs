namespace WildQuarters.Content;

/// <summary>A content file's text, under the path by which problems name it.</summary>
public sealed record SourceFile(string Path, string Text);
