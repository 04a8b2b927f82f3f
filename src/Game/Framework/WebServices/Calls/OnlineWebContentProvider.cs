namespace ZUVoriv.Service;

/// <summary>A transport whose reads fetch the address alone, without a form.</summary>
public class OnlineWebContentProvider<T> : OnlineWebProvider<T>
{
    public override void ProcessGet() => Send(ServiceCallRequestType.GET);
}
