namespace ZUVoriv.Avatar;

/// <summary>Everything the keeper's code looks for on the keeper's model and in its materials, shipped as "AvatarSettings".</summary>
public sealed class AvatarSettings : Asset
{
    public const string RESOURCE_NAME = "AvatarSettings";

    public string _AvatarName = "Avatar";
    public string _SpriteName = "Sprite";
    public string _MainRootName = "Main_Root";
    public BoneSettings _BoneSettings = new();
    public TextureSettings _TextureSettings = new();
    public ShaderSettings _ShaderSettings = new();
    public AvatarPartSettings _AvatarPartSettings = new();
    public GeneralSettings _GeneralSettings = new();
    public DefaultSettings _MaleSettings = new();
    public DefaultSettings _FemaleSettings = new();
    public CustomAvatarSettings _CustomAvatarSettings = new();
    public List<AvatarColorDetailTextureMap> _AvatarColorDetailTextureMap = [];

    /// <summary>The shipped settings, or fresh ones when the game has none.</summary>
    public static AvatarSettings pInstance
    {
        get
        {
            State state = World.Current.Get<State>();
            if (state.Settings == null)
            {
                state.Settings = Bundle.BuiltIn.Get<AvatarSettings>(RESOURCE_NAME) ?? new AvatarSettings();
            }

            return state.Settings;
        }
    }

    private sealed class State : WorldSystem
    {
        public AvatarSettings? Settings { get; set; }
    }
}
