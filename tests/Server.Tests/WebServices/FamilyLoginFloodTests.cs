using System.Xml.Linq;
using WildQuarters.Protocol.Cryptography;

namespace WildQuarters.Server.Tests;

/// <summary>Parents who log in while many other senders keep the server's hashing busy.</summary>
[Collection(Alone.Name)]
public sealed class FamilyLoginFloodTests : WebFormTest
{
    private const int FloodSenders = 64;
    private const int HonestSenders = 20;

    /// <summary>
    /// With every hashing place held by a flood of wrong logins from 64 senders, twenty parents, each from an address of
    /// their own, wait for their turns rather than being refused, and each is admitted once the flood's hashes go on.
    /// </summary>
    [Fact]
    public async Task HonestParentsAreAdmittedWhileManySendersFloodWrongLogins()
    {
        await Register("ann@example.com", "secret1");
        using var release = new ManualResetEventSlim();
        int held = 0;
        Server.Senders.WhileHashing = () =>
        {
            Interlocked.Increment(ref held);
            release.Wait(TimeSpan.FromSeconds(60));
        };
        var flood = Enumerable.Range(10, FloodSenders)
            .Select(sender => Login(From(sender), $"nobody{sender}@example.com", "wrong-one")).ToList();
        bool full = SpinWait.SpinUntil(() => Volatile.Read(ref held) == SenderLimits.AllHashesAtOnce, TimeSpan.FromSeconds(20));
        var honest = Enumerable.Range(100, HonestSenders).Select(sender => Login(From(sender), "ann@example.com", "secret1")).ToList();

        // Each honest login is either waiting for its turn or, refused, already answered.
        int expected = FloodSenders - SenderLimits.AllHashesAtOnce + HonestSenders;
        bool queued = SpinWait.SpinUntil(
            () => Server.Senders.HashesQueued == expected || honest.Exists(login => login.IsCompleted), TimeSpan.FromSeconds(20));
        int answeredMeanwhile = honest.Count(login => login.IsCompleted);
        release.Set();
        string[] answers = await Task.WhenAll(honest).WaitAsync(TimeSpan.FromSeconds(120));
        string[] floodAnswers = await Task.WhenAll(flood).WaitAsync(TimeSpan.FromSeconds(120));

        Assert.True(full && queued, $"{held} hashes ran at once, {Server.Senders.HashesQueued} waited");
        Assert.Equal(0, answeredMeanwhile);
        Assert.All(answers, answer => Assert.Equal("Success", answer));
        Assert.All(floodAnswers, answer => Assert.Equal("InvalidPassword", answer));
    }

    private async Task Register(string email, string password)
    {
        string data = $"<ParentRegistrationData><Email>{email}</Email><FirstName/><Password>{password}</Password><Locale>en-US</Locale>"
            + "<ChildList><BirthDate>2017-03-04T00:00:00</BirthDate><ChildName>Ann</ChildName><Gender>Girl</Gender></ChildList>"
            + "<UserPolicy><TermsAndConditions>true</TermsAndConditions><PrivacyPolicy>true</PrivacyPolicy></UserPolicy>"
            + "</ParentRegistrationData>";
        var (_, text) = await Post(
            new() { ["apiKey"] = "key", ["parentRegistrationData"] = TextCipher.Utf16.Encrypt(data, Secret)! },
            "RegisterParent", WebServicePaths.RegistrationV3);
        Assert.Contains("Success", Opened(text), StringComparison.Ordinal);
    }

    /// <summary>The login's status, or the refusal's text when it was refused.</summary>
    private async Task<string> Login(HttpClient from, string email, string password)
    {
        string data = $"<ParentLoginData><UserName>{email}</UserName><Password>{password}</Password><Locale>en-US</Locale></ParentLoginData>";
        var (_, text) = await Post(
            from, new() { ["apiKey"] = "key", ["parentLoginData"] = TextCipher.Utf16.Encrypt(data, Secret)! },
            "LoginParent", WebServicePaths.AuthenticationV3);
        string opened = Opened(text);
        return opened.StartsWith('<') ? XElement.Parse(opened).Element("LoginStatus")?.Value ?? opened : opened;
    }

    private static string Opened(string answer)
    {
        try
        {
            return XElement.Parse(answer) is { Name.LocalName: "string" } text ? TextCipher.Utf16.Decrypt(text.Value, Secret) ?? answer : answer;
        }
        catch (System.Xml.XmlException)
        {
            return answer;
        }
    }
}
