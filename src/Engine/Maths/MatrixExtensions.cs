/*
 * Builds the matrix without any matrix products: with row vectors, scaling each row of the
 * rotation equals putting a scale matrix in front of it.
 */
namespace WildQuarters.Engine;

public static class MatrixExtensions
{
    extension(Matrix4x4)
    {
        /// <summary>Scales, then turns, then moves.</summary>
        public static Matrix4x4 Compose(Vector3 position, Quaternion rotation, Vector3 scale)
        {
            var matrix = Matrix4x4.CreateFromQuaternion(rotation);
            matrix.X *= scale.X;
            matrix.Y *= scale.Y;
            matrix.Z *= scale.Z;
            matrix.Translation = position;
            return matrix;
        }
    }
}
