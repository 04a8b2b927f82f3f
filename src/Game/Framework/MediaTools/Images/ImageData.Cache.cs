/*
 * Keeps slot pictures on disk as PNG files, each beside a thumbnail whose name has an extra
 * prefix. A name joins image type, slot and a time stamp taken from the picture's URL, so a
 * changed stamp leads to a different file. A picture without a URL is stored under a pending
 * stamp, which RenameTimeStampPendingImage later replaces. Deleting and renaming find files by a
 * pattern that ignores the stamp.
 */
using System.Globalization;

namespace ZUVoriv.ImageData;

public partial class ImageData
{
    /// <summary>The pattern that finds a slot's cached picture, whatever its stamp.</summary>
    public static string GetImageFilenamePrefix(string imageType, int slotIdx) =>
        imageType + "." + slotIdx.ToString(CultureInfo.InvariantCulture) + ".*.png";

    /// <summary>
    /// A null URL gives the pending stamp, while a URL that yields no stamp leaves that part empty.
    /// </summary>
    public static string GetImageFilename(string imageType, int slotIdx, string? imageURL) =>
        imageType + "." + slotIdx.ToString(CultureInfo.InvariantCulture) + "."
        + (imageURL == null ? TIME_STAMP_PENDING : GetTimeStampFromURL(imageURL) ?? "") + ".png";

    /// <summary>
    /// The cast avoids whole-number division: a picture twice as wide as high gets half the
    /// thumbnail width as height. Very wide pictures still get one row.
    /// </summary>
    public static Texture CreateThumbnail(Texture image) =>
        Util.ScaleTexture(image, THUMBNAIL_WIDTH, Math.Max(1, (int)((float)image.Height / image.Width * THUMBNAIL_WIDTH)));

    public static void CacheImage(string filename, Texture image, Texture thumbnail)
    {
        Directory.CreateDirectory(mImageDataCachePath);
        File.WriteAllBytes(mImageDataCachePath + THUMBNAIL_PREFIX + filename, thumbnail.EncodePng());
        File.WriteAllBytes(mImageDataCachePath + filename, image.EncodePng());
    }

    public static Texture? GetCachedImage(string filename, bool thumbnail)
    {
        // The parts are simply joined, so the cache path must end with a separator.
        string path = mImageDataCachePath + (thumbnail ? THUMBNAIL_PREFIX : "") + filename;
        return File.Exists(path) ? Texture.Decode(File.ReadAllBytes(path)) : null;
    }

    public static void DeleteCachedImage(string imageType, int slotIdx)
    {
        string pattern = GetImageFilenamePrefix(imageType, slotIdx);
        foreach (string each in new[] { pattern, THUMBNAIL_PREFIX + pattern })
        {
            if (FirstCached(each) is { } file)
                File.Delete(file);
        }
    }

    public static void RenameTimeStampPendingImage(string imageType, int slotIdx, string timeStamp)
    {
        string pattern = GetImageFilenamePrefix(imageType, slotIdx);
        foreach (string each in new[] { pattern, THUMBNAIL_PREFIX + pattern })
        {
            // A file that already has a real stamp is left alone; a file already under the new
            // name is overwritten.
            if (FirstCached(each) is { } file && Path.GetFileName(file).Contains(TIME_STAMP_PENDING, StringComparison.Ordinal))
                File.Move(file, Path.Combine(Path.GetDirectoryName(file)!, Path.GetFileName(file).Replace(TIME_STAMP_PENDING, timeStamp)), true);
        }
    }

    /// <summary>A picture's pattern would also match its thumbnail's name, which the prefix keeps apart.</summary>
    private static string? FirstCached(string pattern) => Directory.Exists(mImageDataCachePath)
        ? Directory.EnumerateFiles(mImageDataCachePath, pattern)
            .FirstOrDefault(file => Path.GetFileName(file).StartsWith(THUMBNAIL_PREFIX, StringComparison.Ordinal) == pattern.StartsWith(THUMBNAIL_PREFIX, StringComparison.Ordinal))
        : null;
}
