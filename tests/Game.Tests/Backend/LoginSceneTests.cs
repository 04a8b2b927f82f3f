using UserAgreement;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Backend;

/// <summary>What the login scene does after the login: the terms, then the level the player left, or the start.</summary>
public sealed class LoginSceneTests() : BackendTest(
    """{ "Catalogue": { "Pen": {} }, "TitleData": { "UserPolicyVersion": "3" } }""")
{
    private const string Scene = """
        LoginHall:
          kind: level
          children: { Login: { use: Login } }
        Login:
          abstract: true
          rect: { anchor: stretch }
          components:
            Canvas: {}
            UiPlayFabLogin: { _UIUserAgreement: $Agreement, _StartLevel: Start, _FirstTimeUserStartLevel: =first }
            RetryPrompt: {}
            LostSignInPrompt: {}
          children:
            Agreement:
              rect: { anchor: stretch }
              components:
                UIUserAgreement: { _BtnAgreeTerms: $Agree, _OkBtn: $Ok, _BtnAniTermsConditions: $Terms, _BtnPrivacyPolicy: $Privacy }
              children:
                Agree: { rect: {}, components: { NonDrawableGraphic: {}, UIToggleButton: {} } }
                Ok: { rect: {}, components: { NonDrawableGraphic: {}, UIButton: {} } }
                Terms: { rect: {}, components: { NonDrawableGraphic: {}, UIButton: {} } }
                Privacy: { rect: {}, components: { NonDrawableGraphic: {}, UIButton: {} } }
        """;

    /// <summary>
    /// A player who has agreed to an older version of the terms than the zoo's, or to none, is asked again, can press OK
    /// only while the box is ticked, and has the zoo's version kept; then, as for a player who agreed already, the game
    /// goes to the level the player left, unless that is the login scene itself or none, when a new player's start
    /// level, or else the start level, is entered.
    /// </summary>
    [Theory]
    [InlineData(null, "Lodge", "", true, "Lodge")]
    [InlineData("2", "", "", true, "Start")]
    [InlineData("3", "Lodge", "", false, "Lodge")]
    [InlineData("4", null, "Welcome", false, "Welcome")]
    [InlineData("3", "(login)", "", false, "Start")]
    [InlineData("3", "(login)", "Welcome", false, "Welcome")]
    public void ThePlayerAgreesToTheCurrentTermsOnceAndEntersTheLevelTheyLeft(
        string? agreed, string? savedLevel, string firstLevel, bool asked, string entered)
    {
        LogIn(SavedCredentials.GetGuestId());
        savedLevel = savedLevel == "(login)" ? "LoginHall" : savedLevel;
        var data = new Dictionary<string, string?> { ["UserPolicyVersion"] = agreed, ["sceneName"] = savedLevel };
        PlayerInfo.UpdateUserData(
            data.Where(each => each.Value != null).ToDictionary(each => each.Key, each => each.Value!),
            [.. data.Where(each => each.Value == null).Select(each => each.Key)], DataPermission.Public, null, null);
        Settle();

        LoadContent(Scene.Replace("=first", $"\"{firstLevel}\""));
        Levels.Load("LoginHall");
        Step();
        var agreement = SceneObject.FindComponents<UIUserAgreement>(true).Single();
        Step(2);
        RunUntil(() => agreement.pVisible || ResourceManager.pLevelLoading, seconds: 60);

        Assert.Equal(asked, agreement.pVisible);
        if (asked)
        {
            Step(2);
            var okStates = new List<WidgetState> { agreement._OkBtn.pState };
            agreement._BtnAgreeTerms.pChecked = true;
            okStates.Add(agreement._OkBtn.pState);
            agreement._BtnAgreeTerms.pChecked = false;
            okStates.Add(agreement._OkBtn.pState);
            agreement._BtnAgreeTerms.pChecked = true;
            agreement.pEventReceiver.TriggerOnClick(agreement._OkBtn, null);
            RunUntil(() => ResourceManager.pLevelLoading, seconds: 60);

            Assert.Equal([WidgetState.DISABLED, WidgetState.INTERACTIVE, WidgetState.DISABLED], okStates);
            Assert.False(agreement.pVisible);
            Assert.Equal("3", OnServer(player => player.UserData["UserPolicyVersion"]));
        }

        Assert.Equal(entered, ResourceManager.pLevelToLoad);
    }
}
