using WQZoo;
using WQZoo.Social;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Meta.Social;

/// <summary>Giving food to a friend from the food page, against the real server, with Ada as the friend.</summary>
public sealed class FoodSharingTests : SocialLevelTest
{
    private static UIShareFoodDialog Question => SceneObject.FindComponent<UIShareFoodDialog>(includeInactive: true)!;

    private static UIShareFoodAcknowledgeDialog Thanks => SceneObject.FindComponent<UIShareFoodAcknowledgeDialog>(includeInactive: true)!;

    private static UISocialManager Social => UISocialManager._Instance!;

    private static int Food => PlayerInfo.GetCurrency("FI");

    /// <summary>
    /// A friend who may have food offers Send; two taps on the question send one gift; afterwards the row is marked
    /// shared with its wait in hours and minutes and a Sent button that cannot be pressed, and a second gift is
    /// refused by the error dialog rather than thanked for.
    /// </summary>
    [Fact]
    public void FoodGoesOnceToAFriendWhoseRowThenWaits()
    {
        Relate(PlayerInfo.pPlayerId, Other, 1);
        Relate(Other, PlayerInfo.pPlayerId, 1);
        Social.FetchFriendsAndFriendRequests();
        Settle();
        int food = Food, share = Social.pShareFoodItems;
        Assert.True(share > 0 && food >= 2 * share);
        Assert.Equal(("Send", WidgetState.INTERACTIVE, false, false), Looks(Row));

        Row.SendFoodToThisFriend(share);
        Assert.Equal(($"Send {share} food to Ada?", Other, true), (Words(Question, "TxtQuestion").Text, string.Join(" ", Question.pFriendIds), Question.pVisible));
        Question.SendFoodToFriend();
        Question.SendFoodToFriend();
        Settle();

        Assert.Equal(food - share, Food);
        Assert.False(Question.pVisible);
        Assert.Null(SceneObject.FindComponent<UIGenericDB>());
        Assert.Equal(("Sent", WidgetState.DISABLED, true, true), Looks(Row));
        // The server's wait is hours long: whole hours first, then the minutes under an hour.
        Assert.Matches(@"^[1-9]\d*h [1-5]?\dm$", Words(Row, "TimeLeft").Text);

        Thanks.pVisible = false;
        Row.SendFoodToThisFriend(share);
        Question.SendFoodToFriend();
        Settle();
        Assert.Equal((food - share, false), (Food, Thanks.pVisible));
        Assert.NotNull(SceneObject.FindComponent<UIGenericDB>());
    }

    /// <summary>The question names one friend, or speaks of all of them; the answer's words follow its code.</summary>
    [Theory]
    [InlineData(212, "You have sent this friend food already. Try again later!")]
    [InlineData(500, "The food could not be sent. You have 7. Try later")]
    public void TheQuestionAndTheAnswerSayWhatHappens(int code, string answer)
    {
        Question.SetValues(20, "Ada", [Other, "x"], sendToAll: true);
        Assert.Equal("Send 20 food to each of your friends?", Words(Question, "TxtQuestion").Text);
        Question.SetValues(20, "Ada", [Other], sendToAll: false);
        Assert.Equal("Send 20 food to Ada?", Words(Question, "TxtQuestion").Text);

        Thanks.SetShareFoodAckInfo(code, 7, "Try later");
        Assert.Equal(answer, Words(Thanks, "TxtResult").Text);
    }

    private UIShareFoodLayoutItem Row => SceneObject.FindComponents<UIShareFoodLayoutItem>(includeInactive: true).Single(row => row.pFriendID == Other);

    private static (string, WidgetState, bool, bool) Looks(UIShareFoodLayoutItem row)
    {
        UIWidget send = Find(row, "BtnSendFood");
        return (send.pText, send.pState, row.GetComponentsInChildren<Transform>(includeInactive: true).First(part => part.Name == "Done").SceneObject.ActiveSelf,
            Words(row, "TimeLeft").SceneObject.ActiveSelf);
    }
}
