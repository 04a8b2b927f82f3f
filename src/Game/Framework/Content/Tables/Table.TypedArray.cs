/*
 * Extends a list with a default value and an untyped view, so that a table can handle columns of
 * different element types alike. AddElement, CopyElement and Clone pass elements through
 * CloneElement, which keeps cloneable values, such as the lists of a list column, separate between
 * records and between tables.
 */
namespace ZUVoriv.Content.Util;

public partial class Table
{
    /// <summary>A column, or one record's list, with the value that new elements start from.</summary>
    public class TypedArray<T>(T? inDefault) : List<T?>, IArrayUntyped
    {
        public TypedArray() : this(default(T))
        {
        }

        /// <summary>
        /// Changing this affects only elements added later by AddElement.
        /// </summary>
        public T? pDefault { get; set; } = inDefault;

        object? IArrayUntyped.pUntypedDefault
        {
            get => pDefault;
            // The cast throws if the value is of another type, or is null where T is a
            // non-nullable value type.
            set => pDefault = (T?)value;
        }

        public int SizeOf() => Count;

        public DataType ElementType() => TypeConvert.GetType(typeof(T));

        public int AddElement()
        {
            // Each element gets its own copy; otherwise, adding to one record's list would change
            // every record that started from the same default.
            Add(CloneElement(pDefault));
            return Count - 1;
        }

        public void CopyElement(IArrayUntyped inArray, int inSrcIdx, int inDestIdx)
        {
            if (inArray is TypedArray<T> source && IsInside(inSrcIdx, source.Count) && IsInside(inDestIdx, Count))
                this[inDestIdx] = CloneElement(source[inSrcIdx]);
        }

        /// <summary>
        /// Null can mean an index outside the list or a stored null.
        /// </summary>
        public object? GetElementAt(int inIdx) => IsInside(inIdx, Count) ? this[inIdx] : null;

        public void RemoveElementAt(int inIdx)
        {
            if (IsInside(inIdx, Count))
                RemoveAt(inIdx);
        }

        /// <summary>
        /// Keeps the default, so that padding the new column gives the same starting values.
        /// </summary>
        public IArrayUntyped CloneEmpty() => new TypedArray<T>(pDefault);

        public object Clone()
        {
            var copy = new TypedArray<T>(pDefault);
            copy.AddRange(this.Select(CloneElement));
            return copy;
        }

        public override string ToString() => Bracket(this.Cast<object?>());

        // Dictionaries and data trees have no copy of their own, so they are shared.
        private static T? CloneElement(T? element) => element is ICloneable cloneable ? (T)cloneable.Clone() : element;
    }
}
