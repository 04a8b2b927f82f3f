/*
 * Hands a call's request to WWWAsync.Post and passes the events that come back to the call's
 * OnEvent; the ServiceCall constructor sets pParent beforehand.
 */
namespace ZUVoriv.Service;

/// <summary>The usual transport: reads and writes alike post their form through the downloader.</summary>
public class OnlineWebProvider<T> : ServiceCall<T>.IProvider
{
    public ServiceCall<T>? pParent { get; set; }

    public virtual void ProcessGet() => Send(ServiceCallRequestType.POST);

    public void ProcessSet() => Send(ServiceCallRequestType.POST);

    protected void Send(ServiceCallRequestType method)
    {
        if (pParent is not { } call)
        {
            Log.Error("Error!! Unable to post on WWW. Required data field is null");
            return;
        }

        // Post receives the method inside the request, so it has to be written first.
        call.pServiceRequest._ServiceCallRequestType = method;
        WWWAsync.Post(call.pServiceRequest, (asyncEvent, file) => call.OnEvent(file, asyncEvent), sendProgressEvents: true);
    }
}
