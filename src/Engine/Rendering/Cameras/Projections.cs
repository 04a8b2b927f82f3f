/*
 * Builds row-vector matrices: a point is multiplied by the view, then by a projection that takes
 * depth near to -1 and far to 1.
 */
namespace WildQuarters.Engine.Rendering;

/// <summary>View and projection matrices for a viewer that looks along its +Z.</summary>
public static class Projections
{
    /// <summary>
    /// Moves the viewer to the origin before turning; the conjugate undoes the rotation only for a
    /// unit quaternion.
    /// </summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));

    public static Matrix4x4 Perspective(float fieldOfView, float aspect, float near, float far)
    {
        float zoom = 1 / MathF.Tan(float.DegreesToRadians(fieldOfView) / 2);
        // M34 copies depth into W, so at near Z / W is -near / near = -1.
        return new Matrix4x4
        {
            M11 = zoom / aspect,
            M22 = zoom,
            M33 = (far + near) / (far - near),
            M34 = 1,
            M43 = -2 * far * near / (far - near),
        };
    }

    /// <summary>
    /// W stays 1, so distance leaves size unchanged.
    /// </summary>
    public static Matrix4x4 Orthographic(float halfWidth, float halfHeight, float near, float far) => new()
    {
        M11 = 1 / halfWidth,
        M22 = 1 / halfHeight,
        M33 = 2 / (far - near),
        M43 = -(far + near) / (far - near),
        M44 = 1,
    };
}
