/*
 * Lists the product's locales as toggles and stores the picked language in the player's profile.
 * Each row carries its culture in pData, from which OnSelected takes the language code.
 */
using System.Globalization;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Product;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>The product's languages, each by its own name. The choice is kept in the player's profile.</summary>
public sealed class UILanguageSelection : UI
{
    private UIMenu m_LanguageMenu = null!;

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var (index, locale) in (ProductConfig.pInstance?.Locale ?? []).Index())
        {
            // Parent drops the region: the parent of en-US is en, so both the name shown and the
            // comparison with the profile go by language alone.
            CultureInfo language = Util.GetCultureInfo(locale.ID).Parent;
            var row = (UIToggleButton)m_LanguageMenu.AddWidget($"LanguageItem_{index}");
            row.pText = language.TextInfo.ToTitleCase(language.NativeName);
            row.pData = language;
            row.pChecked = language.Name == ProfileService.pProfile?.Language;
        }
    }

    protected override void OnSelected(UIWidget? widget, UI fromUI)
    {
        base.OnSelected(widget, fromUI);
        if (widget?.pData is CultureInfo language)
        {
            ProfileService.SetLanguage(language.TwoLetterISOLanguageName, null, null);
        }
    }
}
