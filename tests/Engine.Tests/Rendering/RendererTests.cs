namespace WildQuarters.Engine.Tests.Rendering;

public sealed class RendererTests : EngineTest
{
    [Fact]
    public void ChangingARenderersOwnMaterialLeavesThoseThatSharedItAlone()
    {
        var shared = new Material { Color = Color.Red };
        MeshRenderer first = Add<MeshRenderer>();
        first.SharedMaterial = shared;
        MeshRenderer second = EngineObject.Instantiate(first);

        first.Material.Color = Color.Blue;
        first.Material.Shader = Shader.Find("OBHighlight")!;

        Assert.Equal(Color.Blue, first.SharedMaterial.Color);
        Assert.Same(shared, second.SharedMaterial);
        Assert.Equal((Color.Red, Shader.Diffuse), (shared.Color, shared.Shader));
    }

    [Fact]
    public void BakingFollowsTheBonesAndNotTheObject()
    {
        SkinnedRenderer renderer = Add<SkinnedRenderer>();
        renderer.Mesh = Mesh.Quad();
        renderer.Mesh.Data.BindPoses = [Matrix4x4.Identity, Matrix4x4.Identity];
        renderer.Mesh.Data.Bones = [new(0, 0, 0), new(1, 1, 0), new(0, 1, 51), new(0, 0, 0)];
        renderer.Bones = [renderer.Transform, Add<Light>("Bone", renderer.Transform).Transform];
        renderer.Bones[1].LocalPosition = new Vector3(0, 0, 10);
        renderer.Transform.Position = new Vector3(4, 4, 4);

        Assert.Equal([0, 10, 2, 0], renderer.Bake().Vertices.Select(vertex => MathF.Round(vertex.Z, 3)));
    }

    [Fact]
    public void APictureSurvivesAPngTheRightWayUpAndOtherBytesAreRefused()
    {
        var texture = new Texture(3, 2);
        texture.SetPixel(2, 1, Color.FromBytes(10, 200, 30, 128));
        byte[] file = texture.EncodePng();

        Assert.Equal(texture.Pixels, Texture.Decode(file)!.Pixels);
        Assert.Null(Texture.Decode(file.AsSpan(0, file.Length / 2)));
        Assert.Null(Texture.Decode("not a picture"u8));
        Assert.Equal(3, Texture.Decode(texture.EncodeJpeg())!.Width);
    }
}
