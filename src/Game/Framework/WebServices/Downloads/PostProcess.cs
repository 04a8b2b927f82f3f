using ZUVoriv.Resource;

namespace ZUVoriv.Service;

/// <summary>The transfer of a web-service call.</summary>
internal sealed class PostProcess : WWWProcess
{
    private ServiceRequest mServiceRequest = null!;

    public override float pProgress => pWebRequest?.UploadProgress ?? 0f;

    /// <summary>Sends the call's form, or its body, to its address.</summary>
    public void PostForm(ServiceRequest serviceRequest, WWWEventHandler? callback, bool sendProgressEvents)
    {
        mServiceRequest = serviceRequest;
        Aim(serviceRequest._URL, ResourceType.NONE, callback, sendProgressEvents);
        Start();
    }

    protected override void Send() => StartPost();

    /// <summary>Sends the form, or for a GET only the address; the call's content type, its headers and any body of its own go with it.</summary>
    private void StartPost()
    {
        Transfer request = mServiceRequest._ServiceCallRequestType == ServiceCallRequestType.GET
            ? Transfer.Get(pAddress)
            : Transfer.Post(pAddress, BuildForm());
        if (mServiceRequest._ServiceCallContentType == ServiceCallContentType.Json)
        {
            request.SetHeader("Content-Type", "application/json");
        }

        foreach ((string name, string value) in mServiceRequest._Headers)
        {
            request.SetHeader(name, value);
        }

        request.Body = mServiceRequest.pData ?? request.Body;
        SendWebRequest(request);
    }

    private Form BuildForm()
    {
        var form = new Form();
        foreach ((string key, object? value) in mServiceRequest._Params)
        {
            if (value != null)
            {
                form.Add(key, ServiceRequest.ToFieldText(value));
            }
        }

        return form;
    }
}
