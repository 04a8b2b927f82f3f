using Raylib_cs;
using SkiaSharp;
using WildQuarters.Engine.Desktop.Drawing;

namespace WildQuarters.Engine.Desktop.Gui;

/// <summary>The device's copies of the atlas pages, brought up to date a band of rows at a time.</summary>
internal sealed unsafe class AtlasTextures : IDisposable
{
    private readonly Dictionary<AtlasPage, GpuTexture> mCopies = [];

    public uint Get(AtlasPage page)
    {
        SKBitmap bitmap = page.Bitmap;
        if (!mCopies.TryGetValue(page, out GpuTexture? copy))
        {
            mCopies[page] = copy = new GpuTexture(bitmap.Width, bitmap.Height);
            page.ChangedRows = (0, bitmap.Height);
        }

        if (page.ChangedRows is var (first, end))
        {
            var rows = (void*)bitmap.GetAddress(0, first);
            Rlgl.UpdateTexture(copy.Id, 0, first, bitmap.Width, end - first, PixelFormat.UncompressedR8G8B8A8, rows);
            page.ChangedRows = null;
        }

        return copy.Id;
    }

    public void DropDiscarded()
    {
        foreach ((AtlasPage page, GpuTexture copy) in mCopies)
        {
            if (page.IsDisposed)
            {
                copy.Dispose();
                mCopies.Remove(page);
            }
        }
    }

    public void Dispose()
    {
        foreach (GpuTexture copy in mCopies.Values)
        {
            copy.Dispose();
        }
    }
}
