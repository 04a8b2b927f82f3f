using System.Collections;

namespace ZUVoriv.Content.Util;

public partial class Table
{
    /// <summary>A column, or one record's list, whatever its kind of element.</summary>
    public interface IArrayUntyped : IList, ICloneable
    {
        object? pUntypedDefault { get; set; }

        int SizeOf();

        DataType ElementType();

        /// <summary>Appends a copy of the default and gives its index.</summary>
        int AddElement();

        /// <summary>Does nothing when the kinds differ or either index lies outside.</summary>
        void CopyElement(IArrayUntyped inArray, int inSrcIdx, int inDestIdx);

        object? GetElementAt(int inIdx);

        void RemoveElementAt(int inIdx);

        IArrayUntyped CloneEmpty();
    }
}
