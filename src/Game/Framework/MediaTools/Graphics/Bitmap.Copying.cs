/*
 * Copies rectangles between bitmaps and flips them, working on the _Colors arrays, where pixel x,
 * y lies at x + y * width. BlitTo settles the sizes and then picks a plain, stretched or tiled
 * copy. Each of these cuts its rectangles to the bitmaps before it loops, and hands single pixels
 * to Blend, which applies this bitmap's blend modes.
 */
namespace ZUVoriv.Graphics;

public partial class Bitmap
{
    public void BlitTo(Bitmap dst, int dx, int dy) =>
        BlitTo(dst, new Rect(0, 0, _Width, _Height), new Rect(dx, dy, _Width, _Height));

    /// <summary>Copies into the other bitmap's colours; its texture changes only when it is applied.</summary>
    public void BlitTo(Bitmap dst, Rect srcRect, Rect dstRect)
    {
        (int xs, int ys, int ws, int hs) = ((int)srcRect.X, (int)srcRect.Y, (int)srcRect.Width, (int)srcRect.Height);
        (int xd, int yd, int wd, int hd) = ((int)dstRect.X, (int)dstRect.Y, (int)dstRect.Width, (int)dstRect.Height);
        // A source size of 0 means the whole bitmap, and a target size of 0 means the source's
        // size, so the source has to be settled first. The sizes are already cut to whole numbers,
        // so a width of 0.5 counts as 0 as well.
        ws = ws == 0 ? _Width : ws;
        hs = hs == 0 ? _Height : hs;
        wd = wd == 0 ? ws : wd;
        hd = hd == 0 ? hs : hd;
        // The repeat mode matters only when the sizes differ; then a mode that neither branch
        // below names copies nothing.
        if (ws == wd && hs == hd)
            CopySameSize(dst, xs, ys, xd, yd, ws, hs);
        else if (mRepeatMode == RepeatMode.STAMP)
            CopyStretched(dst, new Rect(xs, ys, ws, hs), new Rect(xd, yd, wd, hd));
        else if (mRepeatMode is RepeatMode.REPEAT or RepeatMode.ALIGNEDREPEAT)
            CopyTiled(dst, xs, ys, ws, hs, xd, yd, wd, hd);
    }

    public void FlipUpDown() => FlipUpDown(new Rect(0, 0, 0, 0));

    /// <summary>Turns a rectangle upside down; what lies outside it becomes transparent black.</summary>
    public void FlipUpDown(Rect fRect)
    {
        (int x, int y) = ((int)fRect.X, (int)fRect.Y);
        int w = fRect.Width == 0 ? _Width : (int)fRect.Width;
        int h = fRect.Height == 0 ? _Height : (int)fRect.Height;
        // A rectangle that sticks out is refused whole, and the colours stay as they were.
        if (x < 0 || y < 0 || x + w > _Width || y + h > _Height)
        {
            Log.Error("Bitmap Flip out of range ");
            return;
        }

        // Rows are read from the old array and written to a new one, so none is overwritten before
        // it is read. With y = 2 and h = 4, row 2 goes to row 5.
        var flipped = new Color[_Width * _Height];
        for (int row = 0; row < h; row++)
            Array.Copy(_Colors!, x + (y + row) * _Width, flipped, x + (y + h - 1 - row) * _Width, w);
        // The array itself is replaced, so a reference taken earlier still shows the picture
        // before the flip.
        _Colors = flipped;
    }

    private void CopySameSize(Bitmap dst, int xs, int ys, int xd, int yd, int w, int h)
    {
        // Whatever lies outside either bitmap is cut from both rectangles alike.
        int left = Math.Max(Math.Max(0, -xs), -xd);
        int bottom = Math.Max(Math.Max(0, -ys), -yd);
        // The four limits are offsets within the copy, not pixel positions. With xd = -3, w = 10
        // and a target 5 wide, j runs from 3 to 7 and lands on columns 0 to 4. Without an overlap
        // the loops do not run.
        int right = Math.Min(Math.Min(w, _Width - xs), dst._Width - xd);
        int top = Math.Min(Math.Min(h, _Height - ys), dst._Height - yd);
        for (int i = bottom; i < top; i++)
        {
            for (int j = left; j < right; j++)
                Blend(dst, xs + j, ys + i, xd + j, yd + i);
        }
    }

    private void CopyStretched(Bitmap dst, Rect src, Rect to)
    {
        (float xs, float ws, float xd, float wd) = ClipSpan(src.X, src.Width, to.X, to.Width, _Width, dst._Width);
        (float ys, float hs, float yd, float hd) = ClipSpan(src.Y, src.Height, to.Y, to.Height, _Height, dst._Height);
        (int sx, int sy, int sw, int sh) = ((int)xs, (int)ys, (int)ws, (int)hs);
        (int dx, int dy, int dw, int dh) = ((int)xd, (int)yd, (int)wd, (int)hd);
        if (sw <= 0 || sh <= 0 || dw <= 0 || dh <= 0)
            return;
        // Source pixels per target pixel, taken after clipping. Two columns stretched to four give
        // a step of 0.5, so each source column is used twice.
        float columnStep = (float)sw / dw, rowStep = (float)sh / dh;
        float sourceRow = sy;
        for (int i = 0; i < dh; i++, sourceRow += rowStep)
        {
            // The running sum of floats can drift past the end, so the row is held to the last one
            // of the source part.
            int row = (int)sourceRow >= sy + sh ? sy + sh - 1 : (int)sourceRow;
            float sourceColumn = sx;
            for (int j = 0; j < dw; j++, sourceColumn += columnStep)
            {
                int column = (int)sourceColumn >= sx + sw ? sx + sw - 1 : (int)sourceColumn;
                Blend(dst, column, row, dx + j, dy + i);
            }
        }
    }

    /// <summary>Cuts one axis of a stretched copy to both bitmaps, each cut taking the scaled part of the other side.</summary>
    private static (float Source, float SourceLength, float Target, float TargetLength) ClipSpan(
        float source, float sourceLength, float target, float targetLength, int sourceSize, int targetSize)
    {
        // Source units per target unit; each cut below takes matching lengths from both sides, so
        // this ratio holds.
        float scale = sourceLength / targetLength;
        // With a source of -2 and length 8 on a target of 0 and length 16, the scale is 0.5: the
        // target becomes 4 with length 12, the source 0 with length 6. The tuple reads the old
        // values before it sets any.
        if (source < 0)
            (target, targetLength, sourceLength, source) = (target - source / scale, targetLength + source / scale, sourceLength + source, 0);
        if (source + sourceLength > sourceSize)
            (targetLength, sourceLength) = (targetLength - (source + sourceLength - sourceSize) / scale, sourceSize - source);
        if (target < 0)
            (source, sourceLength, targetLength, target) = (source - target * scale, sourceLength + target * scale, targetLength + target, 0);
        if (target + targetLength > targetSize)
            (sourceLength, targetLength) = (sourceLength - (target + targetLength - targetSize) * scale, targetSize - target);
        return (source, sourceLength, target, targetLength);
    }

    private void CopyTiled(Bitmap dst, int xs, int ys, int ws, int hs, int xd, int yd, int wd, int hd)
    {
        (xs, ys) = (Math.Max(0, xs), Math.Max(0, ys));
        if (xd < 0)
            (wd, xd) = (wd + xd, 0);
        if (yd < 0)
            (hd, yd) = (hd + yd, 0);
        (wd, hd) = (Math.Min(wd, dst._Width - xd), Math.Min(hd, dst._Height - yd));
        // Has to come before the remainders below: it ensures that ws and hs stay at least 1 after
        // they are cut.
        if (xs >= _Width || ys >= _Height || xd >= dst._Width || yd >= dst._Height || wd <= 0 || hd <= 0 || ws <= 0 || hs <= 0)
            return;
        (ws, hs) = (Math.Min(ws, _Width - xs), Math.Min(hs, _Height - ys));
        (int phaseX, int phaseY) = mRepeatMode == RepeatMode.ALIGNEDREPEAT ? (xd % ws, yd % hs) : (0, 0);
        // ALIGNEDREPEAT counts tiles from the target bitmap's corner, so neighbouring copies join
        // up: with ws = 8 and xd = 10 the first column is tile column 2. REPEAT starts at the
        // tile's own corner.
        for (int i = 0; i < hd; i++)
        {
            for (int j = 0; j < wd; j++)
                Blend(dst, xs + (phaseX + j) % ws, ys + (phaseY + i) % hs, xd + j, yd + i);
        }
    }

    private void Blend(Bitmap dst, int sx, int sy, int dx, int dy)
    {
        // Callers must have clipped already: an x beyond the row's end would give the index of a
        // pixel in the next row.
        int at = dx + dy * dst._Width;
        dst._Colors![at] = BlendColors(_Colors![sx + sy * _Width], dst._Colors[at]);
    }
}
