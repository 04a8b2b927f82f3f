/*
 * Checks the conventions of rotations and transforms: a left-handed space with forward along +Z,
 * and children that follow their parents. Results are compared by distance, since they carry
 * rounding errors.
 */
namespace WildQuarters.Engine.Tests.Core;

public sealed class SpaceTests : EngineTest
{
    /// <summary>
    /// Angles come back from 0 up to 360, so 340 is not returned as -20. At a pitch of 90 yaw and
    /// roll turn about the same axis, and the whole turn is expected in yaw.
    /// </summary>
    [Theory]
    [InlineData(0, 60, 0)]
    [InlineData(0, 300, 0)]
    [InlineData(35, 180, 0)]
    [InlineData(340, 120, 75)]
    [InlineData(90, 40, 0)]
    public void EulerAnglesRoundTrip(float x, float y, float z) =>
        AssertNear(new Vector3(x, y, z), Quaternion.Euler(x, y, z).EulerAngles);

    [Fact]
    public void SpaceIsLeftHanded()
    {
        AssertNear(Vector3.Right, Quaternion.Euler(0, 90, 0) * Vector3.Forward);
        AssertNear(Vector3.Down, Quaternion.Euler(90, 0, 0) * Vector3.Forward);
        AssertNear(Vector3.Left, Quaternion.LookRotation(Vector3.Back) * Vector3.Right);
        AssertNear(Vector3.Back, Quaternion.FromTo(Vector3.Forward, Vector3.Back) * Vector3.Forward);
    }

    [Fact]
    public void AChildKeepsItsWorldPoseWhenAdoptedAndThenFollows()
    {
        Transform parent = new SceneObject().Transform;
        (parent.Position, parent.EulerAngles, parent.LocalScale) = (new(10, 0, 0), new(0, 90, 0), new(2));
        Transform child = new SceneObject().Transform;
        child.Position = new(14, 0, 0);
        child.SetParent(parent);

        // The child is 4 along world X, which is the parent's forward after its turn of 90;
        // divided by the scale of 2 that is 2 on local Z.
        AssertNear(new(0, 0, 2), child.LocalPosition);
        AssertNear(Vector3.Forward, child.Forward);
        AssertNear(Vector3.One, child.WorldScale);

        // Cleared so that only the parent's move can set it again.
        child.HasChanged = false;
        parent.Translate(Vector3.Forward);
        Assert.True(child.HasChanged);
        // Translate goes along the parent's own forward, world X, and is not stretched by its
        // scale: 14 becomes 15, not 16.
        AssertNear(new(15, 0, 0), child.Position);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, but it is {actual}.");
}
