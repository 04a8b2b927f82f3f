namespace ZUVoriv.Startup;

public partial class UIErrorHandler
{
    /// <summary>What the OK button of an error leads to when no handler was installed.</summary>
    public enum Action
    {
        NONE,
        PUSH_TO_LOGIN,
        REPORT_SERVER,
    }
}
