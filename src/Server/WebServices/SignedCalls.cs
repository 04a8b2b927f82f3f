using System.Security.Cryptography;
using System.Text;
using WildQuarters.Protocol.Cryptography;

namespace WildQuarters.Server;

/// <summary>Verifies a write's signature, and makes a write that the game sends again act only once.</summary>
internal static class SignedCalls
{
    private static readonly TimeSpan Memory = TimeSpan.FromDays(1);

    public static string RunOnce(WebCall call, WebOperationAttribute operation, Func<string> write)
    {
        string key = Secrets.Hash(operation.Path + Verify(call, operation.Signed!));
        if (call.Db.Scalar<string>($"SELECT answer FROM web_signed_calls WHERE call_hash = {key}") is { } earlier)
        {
            return earlier;
        }

        string answer = write();
        call.Db.Execute($"DELETE FROM web_signed_calls WHERE answered < {call.Call.Now - Memory}");
        call.Db.Execute($"INSERT INTO web_signed_calls VALUES ({key}, {answer}, {call.Call.Now})");
        return answer;
    }

    private static string Verify(WebCall call, string[] signedFields)
    {
        string values = string.Concat(signedFields.Select(call.Optional));
        string expected = Digest.Md5Hex(call.Text("ticks") + call.ProductSecret + call.Token + values);
        bool matches = CryptographicOperations.FixedTimeEquals(
            Encoding.UTF8.GetBytes(expected), Encoding.UTF8.GetBytes(call.Text("signature")));
        Refusal.Unless(matches && call.ProductSecret.Length > 0, "The signature is wrong.", BackendErrorCode.NotLoggedIn);
        return expected;
    }
}
