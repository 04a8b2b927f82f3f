/*
 * Registers a console command that gathers identifiers into one text and shows it in the generic
 * dialog. Execute turns the advertisement names into lines through GetText, then adds the backend
 * title, the product name and the changelist number. GetText asks the backend client or, through
 * GetAdRegisteredInfo, the advertisement manager, and words a missing value itself, so that a gap
 * still gives a readable line.
 */
using WildQuarters.Platform;
using ZUVoriv.Product;
using ZUVoriv.UI.Util;

namespace WQZoo.DebugConsole;

/// <summary>Adds the console command that shows the identifiers that this build was made with.</summary>
public sealed class BuildInfoConsole : Component
{
    /// <summary>Each advertisement provider's name, with the key of its identifier.</summary>
    private List<KeyDataPair> m_AdIdentifiers = [];

    /// <summary>
    /// The command holds the same list object as the component, so entries added later show up too.
    /// </summary>
    protected override void OnCreate() => CommandsList.pCommands.Add(new BuildInfo(m_AdIdentifiers));

    public sealed class BuildInfo(List<KeyDataPair> adIdentifiers) : Command("BuildInfo")
    {
        private const int FontSize = 16;
        private const string Backend = "PlayFab";

        public override string Help() => "Build info";

        /// <summary>
        /// Two line breaks go before each entry, so the text itself starts with them. The label is
        /// restyled only after the dialog exists, and is left alone if there is no dialog or label.
        /// </summary>
        public override void Execute(string[] args)
        {
            string[] lines =
            [
                .. adIdentifiers.Select(ad => GetText(ad._Key)),
                GetText(Backend),
                "Kinet Project Id - " + ProductSettings.pInstance._ProductName,
                ProductSettings.pInstance.GetChangelistNumber() is { Length: > 0 } number ? number : "P4 ChangeList not found",
            ];
            string text = string.Concat(lines.Select(line => "\n\n " + line));
            var dialog = UIUtil.DisplayGenericDB("PfUIGenericDB", text, pName, null, null, null, "OnCloseDB", "OnCloseDB");
            if (dialog != null && dialog._TxtDialog._Text is { } label)
            {
                (label.Alignment, label.FontSize) = (Alignment.TopLeft, FontSize);
            }
        }

        /// <summary>An advertisement provider's identifier, or the backend's title; a name that is neither has none.</summary>
        public string GetText(string requirement)
        {
            // An empty title becomes "NA" and so prints as "PlayFab  NA"; the "not available"
            // wording is for an empty identifier or an unknown name.
            string value = requirement == Backend
                ? BackendClient.TitleId is { Length: > 0 } title ? title : "NA"
                : adIdentifiers.Find(ad => ad._Key == requirement) is { } ad ? GetAdRegisteredInfo(requirement, ad._Value) : "";
            return value == "" ? requirement + "Id is not available." : $"{requirement}  {value}";
        }

        /// <summary>
        /// "InActive" covers three cases: no manager, no provider of that name, or a provider
        /// without keys.
        /// </summary>
        public string GetAdRegisteredInfo(string providerName, string inKey) =>
            AdManager.pInstance != null
            && AdManager.pInstance.pAdProviders.FirstOrDefault(each => each._ProviderName == providerName) is { } provider
            && provider._PlatformData.GetKeys() != null
                ? provider._PlatformData.GetValue(inKey)
                : "InActive";
    }
}
