/*
 * Offers a private Transform reference for reading only, null until filled.
 */
namespace WildQuarters.Content.Tests;

public sealed class Needy : Component
{
    private Transform m_Target = null!;

    public Transform Target => m_Target;
}
