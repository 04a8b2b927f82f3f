namespace ZUVoriv;

/// <summary>Base of the framework's components: each neighbour on the scene object is looked up once, then cached.</summary>
/// <remarks>A getter gives null while the object lacks that kind, so read only kinds that it is placed with.</remarks>
public class VTKinetBehaviour : Component
{
    private RigidBody? mCachedRigidBody;
    private Collider? mCachedCollider;
    private Renderer? mCachedRenderer;
    private Camera? mCachedCamera;
    private Light? mCachedLight;
    private AudioSource? mCachedAudio;
    private ClipPlayer? mCachedAnimation;
    private ParticleSystem? mCachedParticleSystem;

    public Transform transform => Transform;
    public SceneObject sceneObject => SceneObject;
    public RigidBody rigidbody => Cached(ref mCachedRigidBody);
    public Renderer renderer => Cached(ref mCachedRenderer);
    public Camera camera => Cached(ref mCachedCamera);
    public Light light => Cached(ref mCachedLight);
    public AudioSource audio => Cached(ref mCachedAudio);
    public ClipPlayer animation => Cached(ref mCachedAnimation);
    public ParticleSystem particleSystem => Cached(ref mCachedParticleSystem);

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public Collider collider
    {
        get => Cached(ref mCachedCollider);
        set => mCachedCollider = value;
    }

    private T Cached<T>(ref T? slot) where T : Component
    {
        if (slot == null)
            slot = GetComponent<T>();
        return slot!;
    }
}
