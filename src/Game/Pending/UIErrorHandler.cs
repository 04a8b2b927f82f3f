/// <summary>
/// Describes an error window with a replaceable click action; ShowErrorUI gives null, so test the
/// result before calling SetText.
/// </summary>
public class UIErrorHandler : ZUVoriv.UI.UI
{
    public bool _DestroyOnClick;
    public Action? pOnUIErrorActionEventHandler { get; set; }
    public static UIErrorHandler? ShowErrorUI(ErrorMessageType inErrorType, int priority) => null;
    public void SetText(string inErrorMessage) { }
}
