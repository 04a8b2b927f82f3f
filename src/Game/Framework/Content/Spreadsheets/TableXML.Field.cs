namespace ZUVoriv.Content.Util;

public partial class TableXML
{
    /// <summary>A declared field and the columns that it takes up.</summary>
    public class Field(int inIndex, string inName)
    {
        /// <summary>The field's first column, counted from 1.</summary>
        public readonly int index = inIndex;

        public readonly string name = inName;
        public DataType type;

        /// <summary>How many columns a list spans; -1 is the rest of the row.</summary>
        public int arraySize = -1;

        public bool isArray => TypeConvert.IsList(type);

        internal bool Owns(int column) =>
            column == index || (column > index && isArray && (arraySize == -1 || column - index < arraySize));
    }
}
