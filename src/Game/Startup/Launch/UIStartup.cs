/*
 * Opens input and analytics, starts the document readers on a worker, and checks storage and
 * memory, all in OnStart. A shortage opens a warning and sets mErrorType, which holds OnUpdate
 * until OnDBClose clears it. OnUpdate then initialises the product configuration, which
 * ProductStartup is waiting for, and loads the login level once both ProductStartup and the input
 * are ready.
 */
using ZUVoriv.Analytics;
using ZUVoriv.Input;
using ZUVoriv.Product;
using ZUVoriv.Resource;
using ZUVoriv.UI;
using ZUVoriv.UI.Util;

namespace ZUVoriv.Startup;

/// <summary>The first screen: checks the device, opens the session's services and then goes on to login.</summary>
public sealed class UIStartup : UI.UI
{
    private const long BYTES_PER_MEGABYTE = 1 << 20;
    private const int SMALLEST_NAMED_MEGABYTES = 256;

    /// <summary>The level loaded when start-up is ready: the login scene.</summary>
    public string _StartLevel = "";

    /// <summary>"{X}" is the memory required, "{Y}" the device's.</summary>
    public LocaleString _InSufficientMemoryText = new(
        "For the BEST experience, we recommend a minimum of {X} of RAM and 4GB of available storage.  "
        + "Your device has {Y} of RAM --your game play experience may not be optimal and may be unstable.");

    public LocaleString _InSufficientStorageText = new("Please make sure your device has 1 GB of storage space.");

    /// <summary>The memory warning in Spanish, for use before the locale table has come.</summary>
    public string _LocaleMemoryES =
        "Para una experiencia ÓPTIMA, recomendamos un mínimo de {X} de RAM y 4GB de almacenamiento disponible.  "
        + "Su dispositivo tiene {Y} de RAM -- puede que su experiencia de juego no sea óptima y sea inestable.";

    /// <summary>The memory warning in Portuguese, likewise.</summary>
    public string _LocaleMemoryPT =
        "Para a MELHOR experiência, recomendamos um mínimo de {X} de RAM e 4 GB de espaço disponível em disco.  "
        + "Seu dispositivo tem {Y} de RAM; sua experiência de jogo pode não ser a melhor possível "
        + "e pode apresentar instabilidade.";

    /// <summary>With fewer free megabytes than this, the player is warned.</summary>
    public long _RequiredStorageSpace = 1024;

    /// <summary>With fewer megabytes of memory than this, the player is warned.</summary>
    public float _DeviceMemoryRequired = 1230f;

    private bool mIsProductConfigInitialized;
    private bool mLoadingFirstScene;
    private ErrorType mErrorType;
    private UIGenericDB? mGenericDB;

    /// <summary>Why the start-up is held; only a device short of memory or storage holds it.</summary>
    public enum ErrorType
    {
        NONE,
        PROCESS_INCOMPLETE,
        NO_CONNECTION,
        MEMORY_NOT_SUFFICIENT,
    }

    /// <summary>
    /// Looks for the letters anywhere in the locale, case-sensitively and "es" first: "es-MX" gives
    /// "es", "pt-BR" gives "pt", and a locale with neither gives "en-US".
    /// </summary>
    public static string GetLocalLanguage(string locale) =>
        locale.Contains("es") ? "es" : locale.Contains("pt") ? "pt" : "en-US";

    /// <summary>
    /// Both sides are whole megabytes; a device with exactly the required amount passes.
    /// </summary>
    public bool IsDeviceSupported() => MobileUtil.GetKinetTotalDeviceMemory() >= (int)_DeviceMemoryRequired;

    /// <summary>
    /// Given to the warning by name as its OK handler. Clearing the error lets OnUpdate go on, so a
    /// warned player can still play.
    /// </summary>
    public void OnDBClose()
    {
        if (mGenericDB != null)
        {
            UICursorManager.SetCursor("Loading", true);
            mGenericDB.Destroy();
            mGenericDB = null;
        }

        mErrorType = ErrorType.NONE;
    }

    public void LoadFirstScene()
    {
        // Set before the load, so that later updates do not ask for the level again while it is
        // loading.
        mLoadingFirstScene = true;
        pVisible = false;
        ResourceManager.LoadLevel(_StartLevel);
    }

    protected override void OnStart()
    {
        base.OnStart();
        DocumentReaders.Prepare();
        // Keeps a handler that is already installed.
        ErrorHandlerUtil.pErrorHandlerDB ??= new ServerErrorDisplay();
        MobileUtil.InitAndroid();
        UICursorManager.SetCursor("Loading", true);
        VTInput.Init();
        AnalyticAgent.StartSession();
        // Storage is checked first, and ShowWarning shows one warning at a time, so a device short
        // of both is told only about storage.
        if (!HasEnoughStorage())
        {
            ShowWarning(_InSufficientStorageText.GetLocalizedString());
        }

        if (!IsDeviceSupported())
        {
            UICursorManager.SetCursor("Arrow", true);
            ShowWarning(BuildMemoryWarning());
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // While the warning is open neither the configuration nor the first level is started from
        // here.
        if (mErrorType == ErrorType.MEMORY_NOT_SUFFICIENT)
        {
            return;
        }

        // The environment must be chosen before the configuration is initialised; the flag makes
        // this happen once.
        if (!mIsProductConfigInitialized && ProductStartup.pState != ProductStartup.State.ENVIRONMENT_CHECK)
        {
            mIsProductConfigInitialized = true;
            ProductConfig.Init();
        }

        if (!mLoadingFirstScene && ProductStartup.pIsReady && VTInput.pInstance != null && VTInput.pInstance.pIsReady)
        {
            LoadFirstScene();
        }
    }

    /// <summary>
    /// Either internal or external storage is enough alone. The division drops the fraction, so
    /// with 1024 required, 1023.9 free megabytes count as 1023 and fall short.
    /// </summary>
    private bool HasEnoughStorage() =>
        MobileUtil.GetAvailableInternalMemory() / BYTES_PER_MEGABYTE >= _RequiredStorageSpace
        || MobileUtil.GetAvailableExternalMemory() / BYTES_PER_MEGABYTE >= _RequiredStorageSpace;

    private string BuildMemoryWarning()
    {
        long megabytes = MobileUtil.GetKinetTotalDeviceMemory();
        string has =
            megabytes < SMALLEST_NAMED_MEGABYTES ? "less than 1Gb" : MobileUtil.FormatBytes(megabytes * BYTES_PER_MEGABYTE);
        // Widened to long before multiplying, as larger requirements would overflow an int: 1230
        // megabytes is already 1,289,748,480 bytes, and 2048 would not fit.
        string needs = MobileUtil.FormatBytes((long)_DeviceMemoryRequired * BYTES_PER_MEGABYTE);
        // Once the locale table is ready the empty string takes the default arm, which uses the
        // localized text. Before that, Spanish and Portuguese use the built-in texts, and other
        // languages still take the default arm.
        string text = (LocaleData.pIsReady ? "" : GetLocalLanguage(MobileUtil.GetLocale())) switch
        {
            "es" => _LocaleMemoryES,
            "pt" => _LocaleMemoryPT,
            _ => _InSufficientMemoryText.GetLocalizedString(),
        };
        return text.Replace("{X}", needs).Replace("{Y}", has);
    }

    private void ShowWarning(string text)
    {
        if (mErrorType == ErrorType.NONE && mGenericDB == null)
        {
            // Set for a storage warning too, because this is the value on which OnUpdate holds.
            mErrorType = ErrorType.MEMORY_NOT_SUFFICIENT;
            mGenericDB = UIUtil.DisplayGenericDB("PfUIGenericDB", text, "", SceneObject, nameof(OnDBClose), "", "", "", true);
        }
    }
}
