namespace WildQuarters.Engine.Animation;

/// <summary>Names a parameter or a state, by text or by <see cref="Animator.Hash"/>.</summary>
public readonly record struct AnimatorKey(int Hash, string? Name)
{
    public static implicit operator AnimatorKey(string name) => new(Animator.Hash(name), name);

    public static implicit operator AnimatorKey(int hash) => new(hash, null);

    public override string ToString() => Name ?? $"#{Hash}";
}
