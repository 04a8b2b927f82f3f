namespace ZUVoriv.Content.Util;

public partial class TableXML
{
    /// <summary>What the cells being read mean; a marker word in a row's first column chooses it.</summary>
    private enum ParseMode
    {
        NONE,
        SCHEMA_ID,
        FIELD_ID,
        FIELD_TYPE,
        TABLE_ID,
        TABLE_PROP,
        RECORDS,
    }
}
