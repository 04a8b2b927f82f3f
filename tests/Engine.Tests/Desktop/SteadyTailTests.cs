/*
 * Checks how many vertices at the end of a frame SteadyTail finds the same as in the frame it
 * measured before. Each case measures one frame twice, so that the tail has something to compare
 * with, then makes one change and measures again. The count runs back from the last vertex to the
 * nearest change, so a change to the first quad costs one quad and a change to the last costs all
 * six.
 */
using WildQuarters.Engine.Desktop.Gui;

namespace WildQuarters.Engine.Tests.Desktop;

public sealed class SteadyTailTests : EngineTest
{
    private const int Quads = 6;

    /// <summary>What changes from one frame of six quads, one to a batch, to the next, and how many quads stay steady.</summary>
    [Theory]
    [InlineData("nothing", 6)]
    [InlineData("the first quad moves", 5)]
    [InlineData("a quad comes in at the back", 6)]
    [InlineData("a quad goes from the back", 5)]
    [InlineData("the last quad moves", 0)]
    [InlineData("the fourth batch glows", 2)]
    [InlineData("the fourth batch's picture is painted over", 2)]
    [InlineData("the fourth batch is clipped", 2)]
    [InlineData("the fourth batch shows a camera's picture", 2)]
    [InlineData("the fourth batch is on a canvas that a camera sees", 2)]
    [InlineData("the last two quads share a batch", 1)]
    public void OnlyQuadsThatStayTheSameAtTheEndAreSteady(string change, int steady)
    {
        Texture[] pictures = [.. Enumerable.Range(0, Quads).Select(_ => new Texture(2, 2))];
        var tail = new SteadyTail();
        var (vertices, batches) = Frame(pictures);
        // Nothing came before the first frame, so none of it is steady; measured again unchanged,
        // it is steady whole: 6 quads of 4 corners, 24 vertices.
        Assert.Equal(0, tail.Measure(vertices, batches));
        Assert.Equal(Quads * 4, tail.Measure(vertices, batches));

        switch (change)
        {
            case "the first quad moves":
                vertices[0] = vertices[0] with { Position = new Vector2(-1) };
                break;
            // Slot -1 puts the new quad at x = -10, so the old six keep their places on screen
            // while their vertices move 4 along in the array: only a match from the end finds
            // them.
            case "a quad comes in at the back":
                (vertices, batches) = Frame([new Texture(2, 2), .. pictures], firstSlot: -1);
                break;
            case "a quad goes from the back":
                (vertices, batches) = Frame(pictures[1..], firstSlot: 1);
                break;
            case "the last quad moves":
                vertices[^1] = vertices[^1] with { Position = new Vector2(-1) };
                break;
            case "the fourth batch glows":
                batches[3] = batches[3] with { Glow = 0.5f };
                break;
            case "the fourth batch's picture is painted over":
                pictures[3].Edit();
                break;
            case "the fourth batch is clipped":
                batches[3] = batches[3] with { Clip = new ScreenBox(Vector2.Zero, new Vector2(5)) };
                break;
            case "the fourth batch shows a camera's picture":
                pictures[3] = new RenderTexture(2, 2);
                (vertices, batches) = Frame(pictures);
                // This measure finds the batch changed. The one after the switch sees the same
                // frame again and still expects 2, as a camera's picture is not steady even when
                // its batch stays the same.
                Assert.Equal(2 * 4, tail.Measure(vertices, batches));
                break;
            case "the fourth batch is on a canvas that a camera sees":
                batches[3] = batches[3] with { Camera = new SceneObject("Eye").AddComponent<Camera>() };
                Assert.Equal(2 * 4, tail.Measure(vertices, batches));
                break;
            case "the last two quads share a batch":
                pictures[^2] = pictures[^1];
                (vertices, batches) = Frame(pictures);
                // The fifth batch, begun at vertex 16, now runs on to the end with 8 vertices. Its
                // second quad keeps its picture and its first has a new one, so the steady part
                // begins inside a batch.
                batches.RemoveAt(batches.Count - 1);
                break;
        }

        Assert.Equal(steady * 4, tail.Measure(vertices, batches));
    }

    /// <summary>One quad a picture, side by side from that slot on, each picture a batch of its own.</summary>
    private static (GuiVertex[] Vertices, List<GuiBatch> Batches) Frame(Texture[] pictures, int firstSlot = 0)
    {
        var vertices = new List<GuiVertex>();
        var batches = new List<GuiBatch>();
        var clip = new ScreenBox(Vector2.Zero, new Vector2(1000));
        for (int i = 0; i < pictures.Length; i++)
        {
            batches.Add(new GuiBatch(null, pictures[i], clip, false, 0, vertices.Count));
            foreach (Vector2 corner in (ReadOnlySpan<Vector2>)[Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY])
            {
                vertices.Add(new GuiVertex(new Vector2((firstSlot + i) * 10, 0) + corner * 8, corner, Rgba.White));
            }
        }

        return ([.. vertices], batches);
    }
}
