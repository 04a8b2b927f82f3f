namespace ZUVoriv.Startup;

public sealed partial class ProductStartup
{
    /// <summary>The steps of start-up, in order.</summary>
    public enum State
    {
        /// <summary>A developer is choosing the environment; everything waits.</summary>
        ENVIRONMENT_CHECK = 0,
        UNINITIALIZED = 1,
        WAITING_FOR_APP_VERSION_CHECK = 5,
        WAITING_FOR_PREFETCH_CHECK = 6,
        WAITING_FOR_LOCALIZATION = 7,
        WAITING_FOR_FONTBUNDLE = 8,
        WAITING_FOR_INITIALIZATION = 9,
        READY = 10,
    }
}
