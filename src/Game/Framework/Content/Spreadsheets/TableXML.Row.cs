namespace ZUVoriv.Content.Util;

public partial class TableXML
{
    /// <summary>What has been gathered from the row being read.</summary>
    private sealed class Row(bool isRecord)
    {
        public readonly List<RecordValue>? recValues = isRecord ? [] : null;
        public int cellIndex;
        public string propKey = "";
        public bool commentFound;
    }
}
