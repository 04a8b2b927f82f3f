using System.Runtime.CompilerServices;
using ZUVoriv.Product;

namespace ZUVoriv.Service;

public static partial class WebService
{
    /// <summary>The endpoint table of one world: each address until the configuration is copied in is on our own server.</summary>
    private sealed class State : WorldSystem
    {
        private readonly Dictionary<string, string> mAddresses = new(StringComparer.Ordinal);

        public string ApiKey { get; set; } = Deployment.pApiKey;
        public string Secret { get; set; } = Deployment.pProductSecret;
        public string UserToken { get; set; } = Guid.Empty.ToString();
        public long Ticks { get; set; }

        /// <summary>The address kept under the calling property's name, first set to <paramref name="path"/> on our server.</summary>
        public string Address(string path, [CallerMemberName] string name = "")
        {
            if (!mAddresses.TryGetValue(name, out string? address))
            {
                mAddresses[name] = address = OnOwnServer(path);
            }

            return address;
        }

        public void SetAddress(string address, [CallerMemberName] string name = "") => mAddresses[name] = address;
    }
}
