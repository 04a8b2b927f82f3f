namespace ZUVoriv.Objects;

public partial class AspectBasedObjectActivator
{
    /// <summary>One variant and the screens that it suits.</summary>
    public class AspectObjectRef
    {
        private AspectRange m_AspectRange = new();
        private SceneObject? m_SceneObject;

        public AspectRange pAspectRatioRange => m_AspectRange;
        public SceneObject? pSceneObject => m_SceneObject;
    }
}
