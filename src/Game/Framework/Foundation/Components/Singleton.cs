namespace ZUVoriv;

/// <summary>A component that exists once in the loaded scenes. It is placed, never created on demand.</summary>
public class Singleton<T> : VTKinetBehaviour where T : Component
{
    /// <summary>Keep this object when another level loads.</summary>
    public bool _PersistentOnSceneChange;

    protected static T? mInstance
    {
        get => Own.Instance;
        set => Own.Instance = value;
    }

    /// <summary>Null while no loaded scene holds one; code that may run in such a scene compares it with null.</summary>
    public static T pInstance
    {
        get
        {
            if (mInstance == null)
                mInstance = SceneObject.FindComponent<T>();
            return mInstance!;
        }
    }

    protected override void OnCreate()
    {
        if (_PersistentOnSceneChange)
            KeepAcrossLevels(SceneObject);
    }

    protected override void OnStart()
    {
        if (SceneObject.FindComponents<T>().Length <= 1)
            return;
        Log.Info(SceneObject.Name + " has been destroyed because another object already has the same component.");
        Destroy(SceneObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(mInstance, this))
            mInstance = null;
    }

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public T? Instance { get; set; }
    }
}
