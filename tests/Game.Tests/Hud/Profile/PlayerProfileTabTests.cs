/*
 * Tests the profile tab against a local test server whose kit and catalogue are given in the
 * constructor. Both tests set the player's profile first, instantiate the layout hidden, and then
 * make it visible so that it fills itself. The first reads the species and picture lists and
 * leaves the tab to trigger a save. The second goes through the rename dialog, with the server
 * running or already gone. Settle lets the pending server calls finish before results are read.
 */
using WildQuarters.Game.Tests.ZooScreens;
using WQZoo;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Hud.Profile;

/// <summary>
/// The player's own tab of the profile: every species once, with a lock on those still to come, the pictures owned with
/// the chosen one first, and a new picture saved when the tab is left.
/// </summary>
public sealed class PlayerProfileTabTests() : ZooScreenTest("""
    { "StartingKit": { "Items": ["Bee Icon", "Owl Icon"] },
      "TitleData": { "ZuvER": [0, 100] },
      "Catalogue": {
        "MaleLion": { "DisplayName": "Lion", "Tags": ["Animals"] },
        "FemaleLion": { "DisplayName": "Lion", "Tags": ["Animals"] },
        "MaleOwl": { "DisplayName": "Owl", "Tags": ["Animals"], "CustomData": { "rid": 5 } },
        "Bee Icon": { "ItemImageUrl": "RS_DATA/icons/Bee", "Tags": ["ProfileIcon"] },
        "Owl Icon": { "ItemImageUrl": "RS_DATA/icons/Owl", "Tags": ["ProfileIcon"] } } }
    """)
{
    /// <summary>
    /// The tab starts hidden, so a test decides when it loads by setting pVisible. Name is both the
    /// text and the edit button, which is why a click on it opens the rename dialog.
    /// </summary>
    private const string Tab = """
        Label: { abstract: true, rect: { size: [100, 30] }, components: { Label: {}, UIWidget: { _Text: $self } } }
        Subject:
          rect: { anchor: stretch }
          components:
            Canvas: {}
            UIPlayerProfile:
              _Visible: false
              m_TxtPlayerName: $Name
              m_BtnPlayerNameEdit: $Name
              m_TxtPlayerZuvER: $Rank
              m_SelfPlayFabId: $Id
              m_IconSelection: $Icons
              m_ZooProgress: $Species
          children:
            Name: { use: Label }
            Rank: { use: Label }
            Id: { rect: { size: [100, 30] }, components: { NonDrawableGraphic: {}, Label: {}, InputField: { Label: $self }, UIEditBox: {} } }
            Icons:
              rect: { size: [300, 100] }
              components: { UIPlayerIconSelectionMenu: { _Template: $IconRow, _ProxyTransform: $IconList } }
              children:
                IconList: { rect: { anchor: stretch }, components: { RowLayout: {} } }
                IconRow: { active: false, rect: { size: [40, 40] }, components: { Image: {}, UIToggleButton: {} } }
            Species:
              rect: { size: [300, 100] }
              components: { UIZooProgressMenu: { _Template: $SpeciesRow, _ProxyTransform: $SpeciesList } }
              children:
                SpeciesList: { rect: { anchor: stretch }, components: { RowLayout: {} } }
                SpeciesRow:
                  active: false
                  rect: { size: [40, 40] }
                  components: { Label: {}, UIWidget: { _Text: $self } }
                  children:
                    Lock: { use: Label }
        """;

    [Fact]
    public void TheTabListsEachSpeciesOnceAndSavesANewPictureWhenLeft()
    {
        // The chosen picture is known by its address, not its item name: this value equals the
        // ItemImageUrl of Owl Icon.
        PlayerInfo.PlayerCombinedInfo.Payload.Profile = new PlayerProfile { AvatarUrl = "RS_DATA/icons/Owl" };
        var tab = EngineObject.Instantiate(LoadContent(Tab).Get<SceneObject>("Subject")!).GetComponent<UIPlayerProfile>()!;
        Step(2);
        tab.pVisible = true;
        Step(2);

        var species = tab.GetComponentInChildren<UIZooProgressMenu>()!.pChildWidgets;
        // MaleLion and FemaleLion share the display name Lion and must fold into one row, so three
        // catalogue animals give two rows.
        Assert.Equal(["Lion", "Owl"], species.Select(row => row.pText));
        Assert.Equal([false, true], species.Select(row => row.FindWidget("Lock")!.pVisible));
        var icons = tab.GetComponentInChildren<UIPlayerIconSelectionMenu>()!.pChildWidgets.Cast<UIToggleButton>().ToList();
        // The kit lists Bee before Owl, so Owl can come first only because it is the chosen
        // picture.
        Assert.Equal(["Owl Icon", "Bee Icon"], icons.Select(row => row.Name));
        Assert.Equal([true, false], icons.Select(row => row.pChecked));

        // Leaving without a new choice must keep the picture as it was.
        tab.pVisible = false;
        Settle();
        Assert.Equal("RS_DATA/icons/Owl", PlayerInfo.PlayerCombinedInfo.Payload.Profile!.AvatarUrl);

        tab.pVisible = true;
        Step(2);
        // The rows are fetched anew after the tab has been shown again, instead of reusing the
        // list read before it was hidden.
        Click(tab.GetComponentInChildren<UIPlayerIconSelectionMenu>()!.pChildWidgets.First(row => row.Name == "Bee Icon"));
        // The click only marks the picture. The profile changes once the tab is hidden and the
        // call has settled, so a save on click would fail here.
        Assert.Equal("RS_DATA/icons/Owl", PlayerInfo.PlayerCombinedInfo.Payload.Profile!.AvatarUrl);
        tab.pVisible = false;
        Settle();

        Assert.Equal("RS_DATA/icons/Bee", PlayerInfo.PlayerCombinedInfo.Payload.Profile!.AvatarUrl);
    }

    /// <summary>
    /// A new name typed in the rename dialog becomes the player's; the same name again only closes the dialog; a name the
    /// server never heard of leaves the old one and says so.
    /// </summary>
    [Theory]
    [InlineData("Bea", true, "Bea", false)]
    [InlineData("Sunny", true, "Sunny", false)]
    [InlineData("Bea", false, "Sunny", true)]
    public void ARenameTakesOnlyANameTheServerHasHeard(string typed, bool online, string shown, bool toldOfFailure)
    {
        string root = new Uri(Path.Combine(GameContent, "web", "bundles")).AbsoluteUri;
        // The roots point to the test content on disk as a file address and are adopted before the
        // tab exists, since the rename dialog is not in the layout above and has to be loaded.
        ZUVoriv.Product.ProductConfig.Adopt(new ZUVoriv.Product.ProductConfig { RootURL = [root], DataURL = [root + "/data"] });
        PlayerInfo.PlayerCombinedInfo.Payload.Profile = new PlayerProfile { DisplayName = "Sunny" };
        var tab = EngineObject.Instantiate(LoadContent(Tab).Get<SceneObject>("Subject")!).GetComponent<UIPlayerProfile>()!;
        Step(2);
        tab.pVisible = true;
        Step(2);

        // Raises the click on the tab's event receiver directly, without a pointer position.
        tab.pEventReceiver.TriggerOnClick(Find(tab, "Name"), null);
        // The dialog appears only some frames after the click, so the test waits for it and then
        // steps twice before reading its edit box.
        RunUntil(() => SceneObject.FindComponent<UINameSelection>() != null);
        Step(2);
        var dialog = SceneObject.FindComponent<UINameSelection>()!;
        Assert.Equal("Sunny", dialog.GetComponentInChildren<UIEditBox>()!.pText);
        dialog.GetComponentInChildren<UIEditBox>()!.pText = typed;
        if (!online)
        {
            // The server goes away only after the tab and dialog are ready, so the failure can
            // come from the rename alone.
            Server.Dispose();
        }

        dialog.pEventReceiver.TriggerOnClick(Find(dialog, "BtnAccept"), null);
        Settle();
        Step(2);

        string? told = toldOfFailure ? "Sorry, couldn't update the name" : null;
        // The label, the stored name and the message are compared together. Typing Bea offline
        // must leave Sunny in both places with the apology shown; in the other rows Message is
        // null and so is the expected text.
        Assert.Equal((shown, shown, told), (Text(tab, "Name"), PlayerInfo.pDisplayName, Message?._TxtDialog.pText));
        // The dialog closes in every row, also when the rename fails.
        Assert.Null(SceneObject.FindComponent<UINameSelection>());
    }
}
