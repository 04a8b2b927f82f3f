/*
 * Checks what the login screen does when the stored sign-in entries are corrupted or deleted. Each
 * test logs in as a guest, spoils files in the vault folder, then adds UiPlayFabLogin and runs
 * until a UIGenericDB dialog appears. The number of player rows on the server, taken before the
 * login screen starts and compared afterwards, shows whether an account was created before the
 * player answered.
 */
using WQZoo;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Backend;

/// <summary>A device whose saved sign-in is damaged or gone does not quietly open a new, empty zoo.</summary>
public sealed class LostSignInTests() : BackendTest("""{ "Catalogue": { "Pen": {} } }""")
{
    private string Vault => Path.Combine(Application.DataFolder, "protected");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADamagedSignInIsToldAndSetAsideAndTheDevicesSignInCanBringTheZooBack(bool restore)
    {
        Add<UIManager>();
        LogIn(SavedCredentials.GetGuestId());
        string zoo = PlayerInfo.pPlayerId;
        LoginUtility.AppleSignIn((linked, error) => Assert.Equal((true, null), (linked, error)));
        Settle();
        Step();
        foreach (string entry in Directory.GetFiles(Vault, "*.entry"))
        {
            File.WriteAllText(entry, "damaged");
        }

        // Counted after the damage and before the login screen exists, so a higher count later can
        // only come from that login.
        int players = PlayerCount();
        RectTransform.Create("Login").SceneObject.AddComponent<UiPlayFabLogin>();
        RunUntil(() => SceneObject.FindComponents<UIGenericDB>().Any());

        Assert.Equal(players, PlayerCount());
        Assert.NotEmpty(Directory.GetFiles(Vault, "*.damaged"));
        Assert.True(Directory.Exists(Path.Combine(Vault, "keys.damaged")));
        Assert.Contains(Messages(LogSeverity.Warning), message => message.Contains("set aside", StringComparison.Ordinal));

        Press(restore ? "BtnYes" : "BtnNo");
        // Restoring changes neither the player id nor the count, so only the Apple token being
        // saved again ends the wait in that case; declining ends it by either of the first two.
        RunUntil(() => PlayerInfo.pPlayerId != zoo || PlayerCount() != players || SavedCredentials.GetAppleToken() != null);
        Settle();

        Assert.Equal(restore ? players : players + 1, PlayerCount());
        Assert.Equal(restore, PlayerInfo.pPlayerId == zoo);
    }

    [Fact]
    public void AGuestSignInThatIsGoneIsToldToo()
    {
        Add<UIManager>();
        LogIn(SavedCredentials.GetGuestId());
        Step();
        // Single also fails the test if the login did not write exactly one such entry.
        File.Delete(Directory.GetFiles(Vault, "PLAYFAB_LINKED_ACCOUNT.entry").Single());
        File.Delete(Directory.GetFiles(Vault, "UNIQRE_ID.entry").Single());

        int players = PlayerCount();
        RectTransform.Create("Login").SceneObject.AddComponent<UiPlayFabLogin>();
        RunUntil(() => SceneObject.FindComponents<UIGenericDB>().Any());

        Assert.Equal(players, PlayerCount());
    }

    private int PlayerCount() => Server.Transact(call => call.Db.Scalar<int>($"SELECT count(*) FROM players"));

    private void Press(string button)
    {
        var dialog = SceneObject.FindComponents<UIGenericDB>().Single();
        Run(0.5f);
        var widget = button == "BtnYes" ? dialog._BtnYes! : dialog._BtnNo!;
        // The press goes through pointer input at the widget's centre, with a step between press
        // and release so that both are seen.
        Handheld.Current.MovePointer(widget.pRectTransform.ScreenRect.Center);
        Handheld.Current.PressPointer();
        Step();
        Handheld.Current.ReleasePointer();
        Step(2);
    }
}
