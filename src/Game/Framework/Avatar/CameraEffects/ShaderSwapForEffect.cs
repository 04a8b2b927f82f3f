namespace ZUVoriv.Avatar;

/// <summary>The shaders, by name, whose splashed variant is the one given.</summary>
public sealed class ShaderSwapForEffect
{
    public List<string> _Normal = [];
    public string _SplashEffect = "";
}
