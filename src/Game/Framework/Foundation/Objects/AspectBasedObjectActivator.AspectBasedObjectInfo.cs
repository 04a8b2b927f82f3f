namespace ZUVoriv.Objects;

public partial class AspectBasedObjectActivator
{
    /// <summary>The variants of one object.</summary>
    public class AspectBasedObjectInfo
    {
        /// <summary>The name that the kept variant takes; empty leaves its own.</summary>
        private string m_ObjectName = "";

        /// <summary>The variant to keep when no range fits; at -1 all are left as they are.</summary>
        private int m_DefaultIndex = -1;

        private AspectObjectRef[] m_AspectObjectRefs = [];

        public string pObjectName => m_ObjectName;
        public int pDefaultIndex => m_DefaultIndex;
        public AspectObjectRef[] pAspectObjectRefs => m_AspectObjectRefs;
    }
}
