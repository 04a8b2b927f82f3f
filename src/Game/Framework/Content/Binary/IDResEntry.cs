namespace ZUVoriv.Content.Util;

/// <summary>A key and an identifier, as the resource format declares them. No resource written here holds one.</summary>
internal readonly record struct IDResEntry(uint mKey, uint mID);
