/*
 * Fills one row with a news item and switches it between a condensed and an expanded form.
 * SetValues sets the texts, starts loading both pictures, builds the sections and adds up their
 * heights; Show then applies the height kept for the chosen form. Pictures arrive through
 * OnPictureLoaded, which finds its image in the user data handed along with the load.
 */
using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace WQZoo.MailBox;

/// <summary>One news item, which opens out into a wide picture and sections of text.</summary>
public sealed class UIMailBoxNewsItem : UIWidget
{
    private LayoutItem m_NewsItemLayoutElement = null!;

    /// <summary>The button that condenses.</summary>
    private UIWidget m_CondensedButton = null!;

    /// <summary>The button that expands.</summary>
    private UIWidget m_ExpandedButton = null!;

    private SceneObject m_CondensedItem = null!;
    private SceneObject m_ExpandedItem = null!;
    private Label m_NewsTitle = null!;
    private Label m_DateTime = null!;
    private Label m_NewsDescription = null!;
    private RawImage m_NewsThumbnail = null!;
    private RawImage m_NewsWideImage = null!;
    private LayoutItem m_NewsWideImageElement = null!;

    /// <summary>The sections go below this.</summary>
    private LayoutItem m_NewsDetailDescElement = null!;

    private Label m_SubtitleTemplate = null!;
    private Label m_ParagraphTemplate = null!;
    private SceneObject m_LoadingImg = null!;

    /// <summary>All that an expanded row has above its sections, the wide picture included.</summary>
    private float m_NewsTitleHeight = 60;

    private float m_CondensedItemHeight = 187;
    private float m_WideImageHeight = 300;
    private float m_ExpandedSubtitleHeight = 60;

    /// <summary>The room for one paragraph.</summary>
    private float m_ExpandedEachDescHeight = 70;

    /// <summary>
    /// Stays at -1 until SetValues has worked out the height; Show leaves the layout's height alone
    /// for values that are not above zero.
    /// </summary>
    private float m_ExpandedItemHeight = -1;
    private NewListDatum? mPrevNewListDatum;

    /// <summary>Says what went wrong with a picture fetched from the web; the rows' own pictures come from the bundles.</summary>
    public static void HandleAsyncError(Transfer download)
    {
        if (download.Error != null)
        {
            VTDebug.Log("Error loading texture!: " + download.Error);
        }
    }

    public void SetValues(NewListDatum newsItemData)
    {
        // Title and description identify an item. A repeat ends here, so its sections are not
        // added a second time and an expanded row stays open.
        if (mPrevNewListDatum?.pTitle == newsItemData.pTitle && mPrevNewListDatum.pDescription == newsItemData.pDescription)
        {
            return;
        }

        mPrevNewListDatum = newsItemData;
        m_NewsTitle.Text = newsItemData.pTitle;
        m_DateTime.Text = Utility.GetDateTimeFromEpoch(newsItemData.pTimestamp);
        m_NewsDescription.Text = newsItemData.pDescription;
        // Must come before LoadPicture: a broken thumbnail address calls OnPictureLoaded at once,
        // which hides this picture again.
        m_LoadingImg.SetActive(true);
        LoadPicture(newsItemData.pThumb, m_NewsThumbnail);
        LoadPicture(newsItemData.pImage, m_NewsWideImage);
        m_NewsWideImageElement.PreferredHeight = m_WideImageHeight;
        // Sum runs AddSection once per section, which both creates the labels and returns their
        // height. With the heights set in the fields above, a section with two paragraphs takes 60
        // + 70 * 2 = 200, and the expanded row 60 + 200 = 260.
        m_NewsDetailDescElement.PreferredHeight = newsItemData.pNewsDetailList.Sum(AddSection);
        m_ExpandedItemHeight = m_NewsTitleHeight + m_NewsDetailDescElement.PreferredHeight;
        CondenseNewsItem();
    }

    public void ExpandNewsItem() => Show(expanded: true, m_ExpandedItemHeight);

    public void CondenseNewsItem() => Show(expanded: false, m_CondensedItemHeight);

    private void Show(bool expanded, float height)
    {
        // The assigned value is passed on, so the expanded part shows together with the button
        // that condenses, and the condensed part with the one that expands.
        m_ExpandedItem.SetActive(m_CondensedButton.pVisible = expanded);
        m_CondensedItem.SetActive(m_ExpandedButton.pVisible = !expanded);
        if (height > 0)
        {
            m_NewsItemLayoutElement.PreferredHeight = height;
        }
    }

    /// <summary>Returns the section's height.</summary>
    private float AddSection(NewsDetailDatum section) =>
        AddText(m_SubtitleTemplate, section.pSubtitle, m_ExpandedSubtitleHeight)
        + AddText(m_ParagraphTemplate, string.Join('\n', section.pDescriptions).TrimEnd(),
            m_ExpandedEachDescHeight * section.pDescriptions.Count);

    private float AddText(Label template, string text, float height)
    {
        SceneObject line = Instantiate(template.SceneObject, m_NewsDetailDescElement.Transform);
        line.GetComponent<Label>()!.Text = text;
        line.SetActive(true);
        return line.GetComponent<LayoutItem>()!.PreferredHeight = height;
    }

    /// <summary>
    /// The address names a file on the content server or a picture in a bundle. A broken one leaves the placeholder.
    /// </summary>
    private void LoadPicture(string address, RawImage image)
    {
        // An absolute address that is neither http nor https is reported as an error straight
        // away, through the same callback as a real load, so the loading picture is handled in one
        // place. Others are split by extension: "news/a.png" goes to Load, "NewsA" to a bundle.
        if (Uri.TryCreate(address, UriKind.Absolute, out Uri? link) && !TextureDownloader.IsWebAddress(link))
        {
            OnPictureLoaded(address, ResourceLoadEvent.ERROR, 0, null, image);
        }
        else if (Path.HasExtension(address))
        {
            ResourceManager.Load(address, OnPictureLoaded, inUserData: image);
        }
        else
        {
            ResourceManager.LoadAssetFromBundle(address, OnPictureLoaded, typeof(Texture), inUserData: image);
        }
    }

    private void OnPictureLoaded(string url, ResourceLoadEvent loadEvent, float progress, object? loaded, object? userData)
    {
        // The row may be gone when a load ends, and events other than completion or error change
        // nothing.
        if (this == null || userData is not RawImage image
            || loadEvent is not (ResourceLoadEvent.COMPLETE or ResourceLoadEvent.ERROR))
        {
            return;
        }

        if (loaded is Texture texture)
        {
            image.Texture = texture;
        }

        // Only the thumbnail ends the loading mark, whether it loaded or failed; after a failure
        // the image keeps the texture it had.
        if (image == m_NewsThumbnail)
        {
            m_LoadingImg.SetActive(false);
        }
    }
}
