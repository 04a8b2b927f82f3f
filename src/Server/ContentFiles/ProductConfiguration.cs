/*
 * Fills in the XML template for one server address and environment, adds the web service addresses
 * and the console password digest, and returns the whole document encrypted as text.
 */
using System.Security;
using System.Xml.Linq;
using WildQuarters.Protocol.Cryptography;

namespace WildQuarters.Server;

/// <summary>Makes the encrypted product configuration for the address on which the game reached this server.</summary>
internal static class ProductConfiguration
{
    public static readonly string[] Environments = ["dev", "qa", "staging", "live"];

    public static string Build(
        FileInfo template, string server, string environment, IReadOnlyDictionary<string, string> settings)
    {
        // The address is escaped because it lands in XML text that is parsed only afterwards.
        XElement config = XElement.Parse(File.ReadAllText(template.FullName)
            .Replace("{Environment}", environment)
            .Replace("{Server}", SecurityElement.Escape(server)));
        // The raw address is right here, as XElement escapes its own content.
        config.AddFirst(WebServicePaths.All.Select(service => new XElement(service.Element, server + service.Path)));
        // Without a digest in the settings the value is null, which removes any ConsolePassword
        // element of the template.
        config.SetElementValue("ConsolePassword", settings.GetValueOrDefault(SettingNames.ConsolePasswordDigest));
        return TextCipher.Utf8.Encrypt(config.ToString(), settings[SettingNames.ConfigurationKey]);
    }
}
