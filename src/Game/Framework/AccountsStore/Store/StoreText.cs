using ZUVoriv.Audio;

namespace ZUVoriv.Store;

/// <summary>The texts and voice clips of the store screens, by id, and the lock messages of items that need points.</summary>
public sealed class StoreText
{
    private static StoreTextState Own => World.Current.Get<StoreTextState>();

    public List<LocaleText> _Texts = [];
    public List<PointTypeLockText> _PointTypeLockText = [];

    public StoreText() => MakeCurrent();

    /// <summary>The table in use.</summary>
    public static StoreText? mStoreText { get => Own.StoreText; private set => Own.StoreText = value; }

    public static LocaleText? GetLocaleTextByID(string ID) => mStoreText?._Texts.Find(entry => entry._ID == ID);

    public static string GetTextByID(string ID) => GetLocaleTextByID(ID)?._Text.GetLocalizedString() ?? "";

    public static AudioClip? GetClipByID(string ID) => GetLocaleTextByID(ID)?._Clip;

    public static PointTypeLockText? GetLockedPointTypeLocaleText(int pointType) =>
        mStoreText?._PointTypeLockText.Find(entry => entry._PointTypeID == pointType);

    public static string GetTextFromPointType(int pointType) =>
        GetLockedPointTypeLocaleText(pointType)?._LockText.GetLocalizedString() ?? "";

    public static AudioClip? GetClipFromPointType(int pointType) => GetLockedPointTypeLocaleText(pointType)?._Clip;

    internal void MakeCurrent() => mStoreText = this;

    /// <summary>A text of the store screens.</summary>
    public sealed class LocaleText
    {
        public string _ID = "";
        public LocaleString _Text = new();
        public AudioClip? _Clip;
    }

    /// <summary>The lock message for items that need points of a type, with "{{Points}}" and "{{Item}}".</summary>
    public sealed class PointTypeLockText
    {
        public int _PointTypeID;
        public LocaleString _LockText = new();
        public AudioClip? _Clip;
    }
}
