namespace ZUVoriv.Avatar;

/// <summary>The keeper template's settings: its default skin, click-to-move markers, scale switches and name-tag colours.</summary>
public class AvatarProperties : UserProperties
{
    public Texture? _DefaultSkin;
    public SceneObject? _NavTarget;
    public SceneObject? _NavArrow;
    public bool _SaveIfStateBlocked;
    public bool _DisableAvatarScale;
    public bool _ResetAvatarScale;
    public SceneObject? _BusyProp;
    public Color _DisplayNameTextDefaultColor = new(1, 1, 1, 1);
    public Color _DisplayNameTextNicknameColor = new(1, 0.92f, 0.016f, 1);
    public Color _DisplayNameShadowColor = new(0, 0, 0, 1);
    public PropStates[] _PropStates = [];

    /// <summary>The builder keeps the skin of the model it last dressed here.</summary>
    public Texture? DefaultSkin
    {
        get => _DefaultSkin;
        set => _DefaultSkin = value;
    }

    public bool IsScaleDisabled() => _DisableAvatarScale;
}
