namespace ZUVoriv.Objects;

public partial class ObjectCameraZoom
{
    /// <summary>A part that the camera can zoom to.</summary>
    public class ObjectPathMap
    {
        public string _Name = "";

        /// <summary>Child names under the root, joined by "/".</summary>
        public string _Path = "";

        /// <summary>Where the camera stands, from the part, in world axes.</summary>
        public Vector3 _Offset;
    }
}
