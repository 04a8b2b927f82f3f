namespace ZUVoriv.Content.Util;

public partial class TableXML
{
    /// <summary>One value met in a record row, kept until the row ends.</summary>
    public class RecordValue(int inField, int inArrayIdx, string inValue)
    {
        /// <summary>The position of its field in the schema.</summary>
        public readonly int field = inField;

        /// <summary>For a list, the cell's column after the field's own; -1 for a single value.</summary>
        public readonly int arrayIdx = inArrayIdx;

        public readonly string value = inValue;
    }
}
