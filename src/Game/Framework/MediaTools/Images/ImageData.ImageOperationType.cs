/*
 * Tells which kind of request on a slot an ImageResult answers.
 */
namespace ZUVoriv.ImageData;

public partial class ImageData
{
    public enum ImageOperationType
    {
        LOAD = 0,
        SAVE = 1,
        DELETE = 2,
    }
}
