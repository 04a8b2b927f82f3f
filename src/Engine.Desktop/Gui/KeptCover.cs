using System.Runtime.InteropServices;

namespace WildQuarters.Engine.Desktop.Gui;

/// <summary>
/// The squares of the window that some kept quad reaches into, as few quads as rows of them allow: the kept picture is laid
/// down through them alone, so the empty rest of the window costs nothing.
/// </summary>
internal sealed class KeptCover
{
    public const int Tile = 16;

    private readonly List<GuiVertex> mQuads = [];
    private bool[] mCovered = [];

    /// <summary>Four corners a quad, in screen pixels, that show the kept picture as it lies over the window.</summary>
    public ReadOnlySpan<GuiVertex> Quads => CollectionsMarshal.AsSpan(mQuads);

    /// <summary>The pixels of the window that the quads cover.</summary>
    public int Pixels { get; private set; }

    /// <summary>Covers the quads at the end of a frame, each within its batch's clip; the first is at that vertex.</summary>
    public void Cover(ReadOnlySpan<GuiVertex> vertices, IReadOnlyList<GuiBatch> batches, int first, Vector2 screen)
    {
        int columns = (int)MathF.Ceiling(screen.X / Tile);
        int rows = (int)MathF.Ceiling(screen.Y / Tile);
        if (mCovered.Length < columns * rows)
        {
            mCovered = new bool[columns * rows];
        }

        Array.Clear(mCovered);
        int batch = batches.Count - 1;
        for (int quad = vertices.Length - 4; quad >= 0; quad -= 4)
        {
            while (batch > 0 && batches[batch].FirstVertex > first + quad)
            {
                batch--;
            }

            Vector2 min = Vector2.Min(Vector2.Min(vertices[quad].Position, vertices[quad + 1].Position),
                Vector2.Min(vertices[quad + 2].Position, vertices[quad + 3].Position));
            Vector2 max = Vector2.Max(Vector2.Max(vertices[quad].Position, vertices[quad + 1].Position),
                Vector2.Max(vertices[quad + 2].Position, vertices[quad + 3].Position));
            ScreenBox clip = batches[batch].Clip;
            min = Vector2.Max(min, Vector2.Max(clip.Min, Vector2.Zero));
            max = Vector2.Min(max, Vector2.Min(clip.Max, screen));
            if (max.X <= min.X || max.Y <= min.Y)
            {
                continue;
            }

            int left = (int)(min.X / Tile);
            int right = Math.Min(columns - 1, (int)((max.X - 1e-3f) / Tile));
            int bottom = (int)(min.Y / Tile);
            int top = Math.Min(rows - 1, (int)((max.Y - 1e-3f) / Tile));
            for (int row = bottom; row <= top; row++)
            {
                mCovered.AsSpan(row * columns + left, right - left + 1).Fill(true);
            }
        }

        mQuads.Clear();
        Pixels = 0;
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                if (!mCovered[row * columns + column])
                {
                    continue;
                }

                int end = column;
                while (end < columns && mCovered[row * columns + end])
                {
                    end++;
                }

                AddQuad(new Vector2(column * Tile, row * Tile), Vector2.Min(new Vector2(end * Tile, (row + 1) * Tile), screen), screen);
                column = end;
            }
        }
    }

    private void AddQuad(Vector2 min, Vector2 max, Vector2 screen)
    {
        Pixels += (int)((max.X - min.X) * (max.Y - min.Y));
        ReadOnlySpan<Vector2> corners = [min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y)];
        foreach (Vector2 corner in corners)
        {
            mQuads.Add(new GuiVertex(corner, corner / screen, Rgba.White));
        }
    }
}
