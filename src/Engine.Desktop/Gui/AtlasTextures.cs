using Raylib_cs;
using WildQuarters.Engine.Desktop.Drawing;

namespace WildQuarters.Engine.Desktop.Gui;

/// <summary>The device's copies of the atlas pages, each picture copied in once it has been painted.</summary>
internal sealed unsafe class AtlasTextures : IDisposable
{
    private readonly Dictionary<AtlasPage, GpuTexture> mCopies = [];

    public uint Get(AtlasPage page)
    {
        if (!mCopies.TryGetValue(page, out GpuTexture? copy))
        {
            // Only what the pictures and their gaps cover is ever written, and only that is ever read.
            mCopies[page] = copy = new GpuTexture(page.Width, page.Height);
        }

        if (page.Waiting.Count > 0)
        {
            foreach (AtlasPage.PaintedPiece piece in page.Waiting)
            {
                Rlgl.UpdateTexture(
                    copy.Id, piece.X, piece.Y, piece.Bitmap.Width, piece.Bitmap.Height, PixelFormat.UncompressedR8G8B8A8,
                    (void*)piece.Bitmap.GetPixels());
            }

            page.Taken();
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
