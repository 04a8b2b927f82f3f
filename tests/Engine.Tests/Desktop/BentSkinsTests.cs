using WildQuarters.Engine.Desktop.Drawing;

namespace WildQuarters.Engine.Tests.Desktop;

public sealed class BentSkinsTests : EngineTest
{
    private static readonly Matrix4x4[] Skin =
    [
        Matrix4x4.CreateTranslation(1, 2, 3),
        Matrix4x4.CreateScale(2, 0.5f, 1) * Matrix4x4.CreateFromYawPitchRoll(2.1f, -0.4f, 0.3f) * Matrix4x4.CreateTranslation(5, 1, -3),
        Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateRotationY(1.2f),
    ];

    private static readonly MeshData Mesh = new()
    {
        Vertices = [new(0, 1, 0), new(1, 2, -1), new(-2, 0.5f, 3), new(0.3f, -1, 2), new(4, 4, 4)],
        Normals = [Vector3.UnitY, Vector3.Normalize(new(1, 1, 0)), -Vector3.UnitZ, Vector3.UnitX, Vector3.Normalize(new(1, -2, 3))],
        Bones = [new(0, 0, 0), new(0, 1, 200), new(1, 2, 127), new(2, 1, 128), new(1, 0, 255)],
        BindPoses = [Matrix4x4.Identity, Matrix4x4.Identity, Matrix4x4.Identity],
    };

    /// <summary>
    /// Bent on the game's thread, each vertex lands where the device's vertex program puts it, by the blend of its two
    /// bones' matrices, with its normal turned the same way; with one bone, it follows the bone with the larger share.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachVertexIsPlacedByItsBonesAsTheDeviceWouldPlaceIt(bool oneBone)
    {
        var bent = new PlacedVertex[Mesh.Vertices.Length];

        BentSkins.Bend(Mesh, Skin, oneBone, bent);

        for (int i = 0; i < bent.Length; i++)
        {
            BoneBlend bones = Mesh.Bones[i];
            Matrix4x4[] skin = oneBone ? [.. Skin.Select(_ => Skin[bones.Share < 128 ? bones.First : bones.Second])] : Skin;
            (Vector3 position, Vector3 normal) = Mesh.Posed(i, skin);
            Assert.True(Vector3.Distance(position, bent[i].Position) < 1e-4f, $"{i}: {bent[i].Position} where {position}");
            Assert.True(Vector3.Distance(normal, Vector3.Normalize(bent[i].Normal)) < 1e-4f, $"{i}: {bent[i].Normal} where {normal}");
        }
    }
}
