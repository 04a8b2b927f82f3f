/*
 * Carries the outcome of a slot operation to request callbacks and listeners; its properties have
 * no setters, so receivers can share one instance.
 */
namespace ZUVoriv.ImageData;

public partial class ImageData
{
    /// <summary>How one load, save or delete of a slot ended.</summary>
    public class ImageResult
    {
        public ImageResult(ImageOperationType operation, string type, int slot, Texture? image)
            : this(operation, type, slot) => pImage = image;

        /// <summary>
        /// The chained constructor runs first and sets success, which this body then overrides. A
        /// string as fourth argument therefore means failure, a texture success.
        /// </summary>
        public ImageResult(ImageOperationType operation, string type, int slot, string error)
            : this(operation, type, slot) => (pSuccess, pError) = (false, error);

        public ImageResult(ImageOperationType operation, string type, int slot) =>
            (pSuccess, pOperationType, pType, pSlotIndex) = (true, operation, type, slot);

        public bool pSuccess { get; }

        public ImageOperationType pOperationType { get; }

        public string pType { get; }

        public int pSlotIndex { get; }

        public Texture? pImage { get; }

        public string? pError { get; }
    }
}
