/*
 * Wraps a loaded part prefab, reading mesh and materials through the skinned renderer found under
 * it and copying it into the scene on request.
 */
namespace ZUVoriv.Avatar;

public sealed partial class AvatarData
{
    /// <summary>A part's template as loaded from its bundle.</summary>
    public sealed class Geometry
    {
        public string _Name = "";
        public Transform? _Prefab;

        public Mesh? pMesh => Renderer is { Mesh: { } mesh } ? mesh : null;

        public Material[]? pMaterials => Renderer?.SharedMaterials;

        /// <summary>
        /// Looked up at each use, so it follows changes to _Prefab. No prefab, or a renderer of
        /// another kind, gives null.
        /// </summary>
        private SkinnedRenderer? Renderer => _Prefab == null ? null : FindRenderer(_Prefab) as SkinnedRenderer;

        public SceneObject? Instantiate()
        {
            if (_Prefab == null)
            {
                return null;
            }

            SceneObject copy = EngineObject.Instantiate(_Prefab.SceneObject);
            if (copy == null)
            {
                Log.Error("INSTANTIATE PREFAB FAILED!!");
            }

            return copy;
        }
    }
}
