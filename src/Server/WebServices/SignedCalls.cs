using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using WildQuarters.Protocol.Cryptography;

namespace WildQuarters.Server;

/// <summary>Verifies a write's signature, and makes a write that the game sends again act only once.</summary>
internal static class SignedCalls
{
    private const int NonceBytes = 12;
    private const int TagBytes = 16;

    /// <summary>How long after its time a form is taken, for the game to send it again when its answer was lost.</summary>
    private static readonly TimeSpan Memory = TimeSpan.FromDays(1);

    /// <summary>
    /// How far ahead of the server's clock a form's time may be, for a device whose clock runs a little fast. A form is
    /// taken from this much before its time until <see cref="Memory"/> after it, so its answer is kept for both together,
    /// and no form outlives the answer that stops it acting twice.
    /// </summary>
    public static readonly TimeSpan Skew = TimeSpan.FromMinutes(10);

    /// <summary>What a call answered before the server kept its answers sealed keeps in its place.</summary>
    private const string Withheld = "";

    /// <summary>
    /// The game sends a write again, form and all, when its answer was lost, and gets the first answer back: but only
    /// while the token it came with lives, as that answer was that token's; afterwards the form is answered as a new one
    /// with that token is. An answer is kept sealed under a key made of the token and the signature, which come with the
    /// form and are stored nowhere, so that no copy of the database reads an answer back, nor a token that one carries.
    /// </summary>
    public static string RunOnce(WebCall call, WebOperationAttribute operation, Func<string> write)
    {
        string signed = operation.Path + Verify(call, operation.Signed!);
        RequireFresh(call);
        string key = Secrets.Hash(signed);
        byte[] seal = HMACSHA256.HashData(Encoding.UTF8.GetBytes(call.Token), Encoding.UTF8.GetBytes(signed));
        if (call.Db.Scalar<string>($"SELECT answer FROM web_signed_calls WHERE call_hash = {key}") is { } earlier)
        {
            Refusal.Unless(earlier != Withheld, "This was done before the server was upgraded, and its answer was not kept.");
            if (TokenLives(call))
            {
                return Unseal(earlier, seal);
            }

            call.Db.Execute($"DELETE FROM web_signed_calls WHERE call_hash = {key}");
        }

        string answer = write();
        call.Db.Execute($"DELETE FROM web_signed_calls WHERE answered < {call.Call.Now - Memory - Skew}");
        call.Db.Execute($"""
            INSERT INTO web_signed_calls (call_hash, answer, answered, user_id)
            VALUES ({key}, {Seal(answer, seal)}, {call.Call.Now}, {call.Subject})
            """);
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

    /// <summary>
    /// A form is signed over its time, which the game takes from its clock, in ticks of 100 ns: one older than the
    /// answers kept, or from the future, could act again once its answer had gone.
    /// </summary>
    private static void RequireFresh(WebCall call)
    {
        bool isTime = long.TryParse(call.Text("ticks"), NumberStyles.None, CultureInfo.InvariantCulture, out long ticks);
        DateTime now = call.Call.Now;
        Refusal.Unless(
            isTime && ticks >= (now - Memory).Ticks && ticks <= (now + Skew).Ticks,
            "The form is too old, or its time is ahead of the server's clock.");
    }

    /// <summary>A zoo's session, a child's among them, or a parent's or guest's token, that has not ended.</summary>
    private static bool TokenLives(WebCall call) =>
        Sessions.FindPlayer(call.Call, call.Token.ToUpperInvariant()) != null || FamilyAccounts.AccountOf(call.Call, call.Token) != null;

    private static string Seal(string answer, byte[] key)
    {
        byte[] plain = Encoding.UTF8.GetBytes(answer);
        byte[] sealedAnswer = new byte[NonceBytes + TagBytes + plain.Length];
        Span<byte> nonce = sealedAnswer.AsSpan(0, NonceBytes);
        RandomNumberGenerator.Fill(nonce);
        using var cipher = new AesGcm(key, TagBytes);
        cipher.Encrypt(nonce, plain, sealedAnswer.AsSpan(NonceBytes + TagBytes), sealedAnswer.AsSpan(NonceBytes, TagBytes));
        return Convert.ToBase64String(sealedAnswer);
    }

    private static string Unseal(string kept, byte[] key)
    {
        byte[] sealedAnswer = Convert.FromBase64String(kept);
        byte[] plain = new byte[sealedAnswer.Length - NonceBytes - TagBytes];
        using var cipher = new AesGcm(key, TagBytes);
        cipher.Decrypt(
            sealedAnswer.AsSpan(0, NonceBytes), sealedAnswer.AsSpan(NonceBytes + TagBytes), sealedAnswer.AsSpan(NonceBytes, TagBytes), plain);
        return Encoding.UTF8.GetString(plain);
    }
}
