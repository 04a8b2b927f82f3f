/*
 * Spreads a region through a bitmap and paints it with a tiled source. FloodFill first has
 * MarkRegion collect the region in a mask, one column at a time from a stack of start points, and
 * only then has Paint change the colours. The outline is therefore tested before any pixel is
 * painted, even if it is this same bitmap. Both bitmaps passed in need their colours loaded.
 */
namespace ZUVoriv.Graphics;

public partial class Bitmap
{
    /// <summary>
    /// Whether a pixel stops the fill: outside the bounding rectangle (when it has a width), already filled, or dark in
    /// the outline's red.
    /// </summary>
    public bool IsBorder(int[] mask, Bitmap outline, int x, int y, int w, Rect boundingRect, float borderTolerance) =>
        (boundingRect.Width > 0 && !(x >= boundingRect.X && x < boundingRect.XMax && y >= boundingRect.Y && y < boundingRect.YMax))
        || mask[x + y * w] >= 1
        || outline.GetPixel(x, y).R < borderTolerance;

    /// <summary>
    /// Paints the region around the seed that the outline encloses with the tiled source; with a feather, its one-pixel
    /// rim too.
    /// </summary>
    public void FloodFill(Bitmap source, Bitmap outline, int x, int y, Rect boundingRect, float borderTolerance, bool feather)
    {
        int[] mask = new int[_Width * _Height];
        MarkRegion(mask, outline, new Point(x, y), boundingRect, borderTolerance);
        Paint(source, mask, feather);
        Apply();
    }

    private void MarkRegion(int[] mask, Bitmap outline, Point seed, Rect bounds, float tolerance)
    {
        // Start points wait on this stack rather than in recursive calls, so a large region cannot
        // exhaust the call stack.
        var stack = new Stack<Point>([seed]);
        while (stack.TryPop(out Point point))
        {
            int top = point.y;
            while (top > 0 && !IsBorder(mask, outline, point.x, top, _Width, bounds, tolerance))
                top--;
            // The loop stops either on a border or at row 0, which it leaves untested. With rows 3
            // to 7 open and a start at 5, it halts at 2 and steps back to 3.
            if (IsBorder(mask, outline, point.x, top, _Width, bounds, tolerance))
                top++;
            MarkSpan(stack, mask, outline, point.x, top, bounds, tolerance);
        }
    }

    private void MarkSpan(Stack<Point> stack, int[] mask, Bitmap outline, int x, int y, Rect bounds, float tolerance)
    {
        bool leftOpen = false, rightOpen = false;
        for (; y < _Height && !IsBorder(mask, outline, x, y, _Width, bounds, tolerance); y++)
        {
            mask[x + y * _Width] = 1;
            leftOpen = x > 0 && PushAtRunStart(stack, mask, outline, x - 1, y, leftOpen, bounds, tolerance);
            rightOpen = x < _Width - 1 && PushAtRunStart(stack, mask, outline, x + 1, y, rightOpen, bounds, tolerance);
        }
    }

    private bool PushAtRunStart(
        Stack<Point> stack, int[] mask, Bitmap outline, int x, int y, bool wasOpen, Rect bounds, float tolerance)
    {
        bool open = !IsBorder(mask, outline, x, y, _Width, bounds, tolerance);
        // Pushes once per open run: neighbours open at rows 3, 4 and 6 but closed at 5 give pushes
        // at 3 and 6.
        if (open && !wasOpen)
            stack.Push(new Point(x, y));
        return open;
    }

    private void Paint(Bitmap source, int[] mask, bool feather)
    {
        for (int y = 0; y < _Height; y++)
        {
            for (int x = 0; x < _Width; x++)
            {
                // The mask is not changed here, so the rim cannot grow from its own pixels.
                if (mask[x + y * _Width] > 0 || (feather && TouchesMarked(mask, x, y)))
                    SetPixel(x, y, source.GetPixel(x % source._Width, y % source._Height));
            }
        }
    }

    /// <summary>
    /// The edge tests keep x - 1 and x + 1 from wrapping into a neighbouring row; diagonal
    /// neighbours do not count.
    /// </summary>
    private bool TouchesMarked(int[] mask, int x, int y) =>
        (x > 0 && mask[x - 1 + y * _Width] > 0) || (x < _Width - 1 && mask[x + 1 + y * _Width] > 0)
        || (y > 0 && mask[x + (y - 1) * _Width] > 0) || (y < _Height - 1 && mask[x + (y + 1) * _Width] > 0);
}
