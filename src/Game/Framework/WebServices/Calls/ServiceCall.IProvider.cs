namespace ZUVoriv.Service;

public partial class ServiceCall<T>
{
    /// <summary>The transport of a call.</summary>
    public interface IProvider
    {
        ServiceCall<T>? pParent { get; set; }

        void ProcessGet();

        void ProcessSet();
    }
}
