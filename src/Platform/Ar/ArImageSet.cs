namespace WildQuarters.Platform.Ar;

/// <summary>A named group of pictures for the session to recognise.</summary>
public sealed record ArImageSet(string ResourceGroupName);
