/*
 * Builds and sends the web requests for picture slots and passes the caller's handler and user
 * data along with them. Each operation makes a request, adds type and slot through AddSlot and
 * starts a ServiceCall, with DoGet for reads and DoSet for writes. A write is signed after its
 * parameters are added and before it is sent.
 */
using System.Globalization;
using ZUVoriv.Service;

namespace ZUVoriv.ImageData;

/// <summary>The web-service operations on the player's pictures: reads unsigned, writes signed over what they send.</summary>
public static class ImageService
{
    public const string PARAM_IMAGE_FILE = "imageFile";
    public const string PARAM_IMAGE_TYPE = "imageType";
    public const string PARAM_IMAGE_SLOT = "imageSlot";
    public const string PARAM_CONTENT_XML = "contentXml";
    public const string PARAM_USER_ID = "userId";
    public const string GET_IMAGE = "GetImage";
    public const string GET_IMAGE_BY_USER_ID = "GetImageByUserId";
    public const string SET_IMAGE = "SetImage";
    public const string SUBMIT_IMAGE = "SubmitImage";
    public const string DEL_IMAGE = "DelImage";

    public static void GetImageData(string inImageType, int inSlot, ServiceEventHandler? callback, object? userData)
    {
        ServiceRequest request = Request(GET_IMAGE, callback, userData);
        AddSlot(request, inImageType, inSlot);
        ServiceCall<ImageData>.Create(request).DoGet();
    }

    public static void GetImageByUserID(
        string inUserID, string inImageType, int inSlot, ServiceEventHandler? callback, object? userData)
    {
        ServiceRequest request = Request(GET_IMAGE_BY_USER_ID, callback, userData);
        request.AddParam(PARAM_USER_ID, inUserID);
        AddSlot(request, inImageType, inSlot);
        ServiceCall<ImageData>.Create(request).DoGet();
    }

    /// <summary>The signature covers the description and the picture's Base64 text, the long one last.</summary>
    public static void SetImageData(
        string inImageType, int inSlot, Texture inImage, ImageData inData, ServiceEventHandler? callback, object? userData)
    {
        ServiceRequest request = Request(SET_IMAGE, callback, userData);
        string slot = AddSlot(request, inImageType, inSlot);
        // Each text is made once and used both as a parameter and in the signature, so that what
        // is signed is exactly what is sent.
        string xml = Util.ProcessSendObject(inData);
        string file = Convert.ToBase64String(inImage.EncodePng());
        request.AddParam(PARAM_CONTENT_XML, xml);
        request.AddParam(PARAM_IMAGE_FILE, file);
        WebService.Sign(request, inImageType, slot, xml, file);
        // The reply is a bool, so a COMPLETE event alone does not mean that the picture was saved;
        // ImageData also checks that the value is true.
        ServiceCall<bool>.Create(request).DoSet();
    }

    public static void DeleteImageData(string inImageType, int inSlot, ServiceEventHandler? callback, object? userData) =>
        SignedSlotWrite<bool>(DEL_IMAGE, inImageType, inSlot, callback, userData);

    /// <summary>
    /// The reply is a status, not a bool, so a completed call can still report AlreadySubmitted or
    /// ImageNotFound.
    /// </summary>
    public static void SubmitImageData(string inImageType, int inSlot, ServiceEventHandler? callback, object? userData) =>
        SignedSlotWrite<ImageSubmitStatus>(SUBMIT_IMAGE, inImageType, inSlot, callback, userData);

    private static void SignedSlotWrite<T>(
        string operation, string inImageType, int inSlot, ServiceEventHandler? callback, object? userData)
    {
        ServiceRequest request = Request(operation, callback, userData);
        string slot = AddSlot(request, inImageType, inSlot);
        WebService.Sign(request, inImageType, slot);
        ServiceCall<T>.Create(request).DoSet();
    }

    private static ServiceRequest Request(string operation, ServiceEventHandler? callback, object? userData) =>
        WebService.NewRequest(WebService.mContentURL, operation, callback, userData);

    /// <summary>
    /// Returns the slot's text so that a write signs the same characters it sends. The invariant
    /// culture keeps that text independent of the player's locale.
    /// </summary>
    private static string AddSlot(ServiceRequest request, string imageType, int slot)
    {
        string text = slot.ToString(CultureInfo.InvariantCulture);
        request.AddParam(PARAM_IMAGE_TYPE, imageType);
        request.AddParam(PARAM_IMAGE_SLOT, text);
        return text;
    }
}
