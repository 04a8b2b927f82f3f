namespace WildQuarters.Engine.Net;

/// <summary>The place of one bundle in the cache. It holds one version, and gives out only what matches its hash.</summary>
internal sealed class CacheSlot(string folder, BundleHash hash)
{
    private readonly string mPath = Path.Combine(folder, hash.ToString());

    public bool IsFilled => File.Exists(mPath);

    public byte[]? Read()
    {
        try
        {
            return IsFilled && File.ReadAllBytes(mPath) is var bytes && BundleFile.Verify(bytes) == hash ? bytes : null;
        }
        catch (IOException)
        {
            // An unreadable copy is as good as none: the bundle is fetched again.
            return null;
        }
    }

    /// <summary>False when the bytes are not this version of the bundle.</summary>
    public bool TryStore(byte[] bytes)
    {
        if (BundleFile.Verify(bytes) != hash)
        {
            return false;
        }

        try
        {
            Array.ForEach(Directory.CreateDirectory(folder).GetFiles(), older => older.Delete());
            AtomicFile.Write(mPath, bytes, durable: false);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A full or locked disk costs a download next time; the bundle in hand is still good.
        }

        return true;
    }
}
