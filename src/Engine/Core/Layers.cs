namespace WildQuarters.Engine;

/// <summary>The names of the 32 layers. Content names all but the first few.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>Left out of ray casts that name no layers.</summary>
    public const int IgnoreRays = 2;

    public const int UI = 5;

    private static string[] Names => World.Current.Get<Table>().Names;

    /// <summary>-1 for an unknown name.</summary>
    public static int FromName(string name) => name.Length == 0 ? -1 : Array.IndexOf(Names, name);

    public static string NameOf(int layer) => Names[layer];

    public static void Define(string name, int layer) => Names[layer] = name;

    private sealed class Table : WorldSystem
    {
        public string[] Names { get; } =
            [nameof(Default), "", nameof(IgnoreRays), "", "", nameof(UI), .. Enumerable.Repeat("", 26)];
    }
}
