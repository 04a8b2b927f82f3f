namespace ZUVoriv.PlayFabServices;

/// <summary>Makes helpers, and keeps the first that it made as the default.</summary>
public sealed class DefaultInstance<T>(Func<T> make) where T : class
{
    private T? mDefault;

    public T pDefault => mDefault ?? Create();

    public T Create()
    {
        T made = make();
        mDefault ??= made;
        return made;
    }
}
