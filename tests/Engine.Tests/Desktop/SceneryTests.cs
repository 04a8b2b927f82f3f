using WildQuarters.Engine.Desktop.Drawing;

namespace WildQuarters.Engine.Tests.Desktop;

public sealed class SceneryTests : EngineTest
{
    /// <summary>
    /// Each frame the scenery hands on every flat renderer and watches every solid one that has a mesh, however often it
    /// has seen them, as meshes come and go and as another device sees the same renderers in between.
    /// </summary>
    [Fact]
    public void EachFrameSortsTheRenderersByKindAsTheirMeshesComeAndGoAndAnotherDeviceSeesThem()
    {
        Vector3[] corners = [new(0, 0, 0), new(1, 0, 0), new(1, 0, 1)];
        var mesh = new Mesh(new MeshData
        {
            Vertices = corners,
            Normals = [.. corners.Select(_ => Vector3.UnitY)],
            Triangles = [0, 1, 2],
        });
        SpriteRenderer sign = Add<SpriteRenderer>("Sign");
        MeshRenderer rock = Add<MeshRenderer>("Rock");
        MeshRenderer bare = Add<MeshRenderer>("Bare");
        rock.Mesh = mesh;
        Renderer[] renderers = [bare, sign, rock];
        using var scenery = new Scenery();
        using var elsewhere = new Scenery();

        (string, Action, MeshRenderer[])[] frames =
        [
            ("first seen", () => { }, [rock]),
            ("seen again", () => { }, [rock]),
            ("the rock's mesh taken away", () => rock.Mesh = null, []),
            ("the rock's mesh back and the bare one given one", () => (rock.Mesh, bare.Mesh) = (mesh, mesh), [bare, rock]),
            ("seen by another device in between", () => elsewhere.Refresh(renderers), [bare, rock]),
            ("seen again after it", () => { }, [bare, rock]),
        ];
        foreach ((string frame, Action change, MeshRenderer[] watched) in frames)
        {
            change();
            scenery.Refresh(renderers);
            Assert.True(scenery.Flat.SequenceEqual([sign]), frame);
            Assert.True(scenery.Loose.Select(prop => prop.Renderer).SequenceEqual(watched), frame);
            Assert.All(scenery.Loose, prop => Assert.Same(scenery, prop.Owner));
            Assert.All(elsewhere.Loose, prop => Assert.Same(elsewhere, prop.Owner));
        }
    }
}
