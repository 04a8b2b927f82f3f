using System.Globalization;
using ZUVoriv.UI;

namespace ZUVoriv.DevTools;

/// <summary>Reads the developer's typed values; a bad one is replaced and reported, and the request goes all the same.</summary>
internal static class DebugEntry
{
    public const string Invalid = "Invalid entry!";

    /// <summary>A whole number, or the fallback, which the field then shows unless it is to keep its text.</summary>
    public static int Whole(UITextInputWidget field, int fallback, bool showFallback = true)
    {
        if (int.TryParse(field.pValue.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
            return value;
        VTDebug.LogError(Invalid);
        if (showFallback)
            field.pValue = fallback.ToString(CultureInfo.InvariantCulture);
        return fallback;
    }

    public static bool Flag(UITextInputWidget field, bool fallback)
    {
        if (bool.TryParse(field.pValue.Trim(), out bool value))
            return value;
        VTDebug.LogError(Invalid);
        field.pValue = fallback ? "True" : "False";
        return fallback;
    }
}
