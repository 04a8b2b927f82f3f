using System.Net;
using System.Text;

namespace WildQuarters.Engine.Net;

/// <summary>The fields of a posted form, in the order in which they are sent.</summary>
public sealed class Form
{
    private readonly List<string> mFields = [];

    public void Add(string name, string value) => mFields.Add($"{WebUtility.UrlEncode(name)}={WebUtility.UrlEncode(value)}");

    internal byte[] Encode() => Encoding.ASCII.GetBytes(string.Join('&', mFields));
}
