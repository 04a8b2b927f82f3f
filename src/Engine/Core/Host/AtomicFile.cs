namespace WildQuarters.Engine;

/// <summary>Replaces a file so that a crash leaves either the old content or the new.</summary>
public static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> content, bool durable = true)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string draft = $"{path}.{Environment.ProcessId}.new";
        using (var stream = new FileStream(draft, FileMode.Create))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: durable);
        }

        try
        {
            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            // A draft that cannot take the file's place would only lie about; the caller hears why.
            File.Delete(draft);
            throw;
        }
    }
}
