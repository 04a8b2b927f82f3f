using System.Collections;

namespace ZUVoriv.Content.Util;

public partial class Table
{
    /// <summary>Walks the records with one cursor, which moves: copy it to keep a position.</summary>
    public sealed class Enumerator(Table inTable) : IEnumerator<Record>
    {
        public Record Current { get; private set; } = new(inTable);

        object IEnumerator.Current => Current;

        public bool MoveNext() => Current.Next();

        public void Reset() => Current = new Record(inTable);

        void IDisposable.Dispose()
        {
        }
    }
}
