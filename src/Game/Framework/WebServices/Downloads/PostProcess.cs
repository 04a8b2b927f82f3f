using ZUVoriv.Resource;

namespace ZUVoriv.Service;

/// <summary>The transfer of a web-service call.</summary>
internal sealed class PostProcess(ServiceRequest serviceRequest, WWWEventHandler? callback, bool sendProgressEvents)
    : WWWProcess(serviceRequest._URL, ResourceType.NONE, callback, sendProgressEvents)
{
    public override float pProgress => pWebRequest?.UploadProgress ?? 0f;

    protected override Transfer CreateRequest()
    {
        Transfer request = serviceRequest._ServiceCallRequestType == ServiceCallRequestType.GET
            ? Transfer.Get(pAddress)
            : Transfer.Post(pAddress, BuildForm());
        if (serviceRequest._ServiceCallContentType == ServiceCallContentType.Json)
        {
            request.SetHeader("Content-Type", "application/json");
        }

        foreach ((string name, string value) in serviceRequest._Headers)
        {
            request.SetHeader(name, value);
        }

        request.Body = serviceRequest.pData ?? request.Body;
        return request;
    }

    private Form BuildForm()
    {
        var form = new Form();
        foreach ((string key, object? value) in serviceRequest._Params)
        {
            if (value != null)
            {
                form.Add(key, ServiceRequest.ToFieldText(value));
            }
        }

        return form;
    }
}
