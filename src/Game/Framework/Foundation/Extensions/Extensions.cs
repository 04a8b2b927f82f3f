/*
 * Cuts marked passages out of texts and wraps framework calls on types, files and casing. Apart
 * from GetStringInBetween, the methods pass straight through and keep no state.
 */
using System.Globalization;
using System.Reflection;

namespace ZUVoriv.Core;

/// <summary>Small helpers for texts and type information.</summary>
public static class Extensions
{
    public static bool Contains(string text, string value, StringComparison comparison) => text.Contains(value, comparison);

    /// <summary>Gives two texts: what lies between the first pair of markers, and what follows them.</summary>
    public static string[] GetStringInBetween(this string source, string begin, string end, bool includeBegin, bool includeEnd)
    {
        // For "a[b]c" with markers "[" and "]", beginAt is 1, the cut is "b]c" and endAt is 1,
        // which gives "b" and "c"; with includeEnd the first text is "b]".
        int beginAt = source.IndexOf(begin, StringComparison.CurrentCulture);
        // Without a begin marker the whole source comes back as the remainder; without an end
        // marker both texts are empty.
        if (beginAt < 0)
            return ["", source];

        string cut = source[(includeBegin ? beginAt : beginAt + begin.Length)..];
        int endAt = cut.IndexOf(end, StringComparison.CurrentCulture);
        if (endAt < 0)
            return ["", ""];

        int afterEnd = endAt + end.Length;
        return [cut[..(includeEnd ? afterEnd : endAt)], cut[afterEnd..]];
    }

    public static string ToTitleCased(this TextInfo textInfo, string value) =>
        CultureInfo.CurrentCulture.TextInfo.ToTitleCase(value);

    /// <summary>
    /// The caller owns the open file and must dispose the stream.
    /// </summary>
    public static Stream ToStream(this string fileName) => File.OpenRead(fileName);

    public static MethodInfo? GetMethodInfo(this Type type, string name, BindingFlags flags) => type.GetMethod(name, flags);

    public static FieldInfo[] GetFieldsInfo(this Type type, BindingFlags flags) => type.GetFields(flags);

    public static FieldInfo? GetFieldInfo(this Type type, string name, BindingFlags flags) => type.GetField(name, flags);

    public static FieldInfo? GetField(Type type, string name) => type.GetField(name);

    public static bool IsPrimitive(Type type) => type.IsPrimitive;

    public static bool IsValueType(Type type) => type.IsValueType;

    public static ConstructorInfo? GetConstructor(Type type, Type[] parameterTypes) => type.GetConstructor(parameterTypes);
}
