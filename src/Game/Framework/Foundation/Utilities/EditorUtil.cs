using System.ComponentModel;
using System.Globalization;
using System.Reflection;

namespace ZUVoriv.Core.Util;

/// <summary>Draws an object's fields as editable rows of a developer panel.</summary>
public static class EditorUtil
{
    public const int TAB_SIZE = 20;

    private const float VALUE_WIDTH = 200;

    public static FieldInfo[] GetAllPublicPropeties(object inObj) =>
        inObj.GetType().GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static);

    /// <summary>Leaves out the fields marked as hidden from designers.</summary>
    public static void DrawPublicProperties(object inObj, int inIndentLevel)
    {
        foreach (FieldInfo field in GetAllPublicPropeties(inObj).Where(field => !field.IsDefined(typeof(RuntimeAttribute))))
            DrawField(field, inObj, inIndentLevel);
    }

    public static void DrawField(FieldInfo inType, object inObj, int inIndentLevel)
    {
        DebugGui gui = World.Current.Get<DebugGui>();
        string text = Convert.ToString(inType.GetValue(inObj), CultureInfo.InvariantCulture) ?? "";
        gui.BeginRow();
        gui.Space(inIndentLevel * TAB_SIZE);
        gui.Label(inType.Name);
        gui.Label(inType.FieldType.Name);
        string edited = gui.TextField(text, VALUE_WIDTH);
        gui.EndRow();

        // While a number is being typed the text passes through forms that are none, such as a lone minus sign.
        if (edited != text && TypeDescriptor.GetConverter(inType.FieldType).IsValid(edited))
            inType.SetValue(inObj, Util.ConvertFrom(edited, inType.FieldType));
    }
}
