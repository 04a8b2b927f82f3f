/*
 * Serialises a name request into one parameter and sends it to the content service. The verdict
 * arrives later, through the callback, as a NameValidationResponse.
 */
using ZUVoriv.Service;

namespace ZUVoriv.NameValidation;

/// <summary>Asks the web services whether a name that a player typed may be used.</summary>
public static class NameValidationService
{
    public const string VALIDATE_NAME = "ValidateName";
    public const string PARAM_NAME_VALIDATION_REQUEST = "nameValidationRequest";

    /// <summary>
    /// The callback gets inUserData back with the answer, so a caller can tell its requests apart.
    /// </summary>
    public static void ValidateName(
        NameValidationRequest nameValidationRequest, ServiceEventHandler? inCallback, object? inUserData)
    {
        ServiceRequest request = WebService.NewRequest(WebService.mContentV2URL, VALIDATE_NAME, inCallback, inUserData);
        request.AddParam(PARAM_NAME_VALIDATION_REQUEST, Util.ProcessSendObject(nameValidationRequest));
        ServiceCall<NameValidationResponse>.Create(request).DoGet();
    }
}
