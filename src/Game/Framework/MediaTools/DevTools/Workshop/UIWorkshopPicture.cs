using ZUVoriv.Graphics;
using ZUVoriv.UI;
using static ZUVoriv.ImageData.ImageData;
using Pictures = ZUVoriv.ImageData.ImageData;

namespace ZUVoriv.DevTools;

/// <summary>
/// The workshop's picture: a line drawing that a press fills with the chosen colour, saved into the player's drawing
/// slots, whose thumbnails come back from the cache or the server.
/// </summary>
public class UIWorkshopPicture : UI.UI
{
    private const string Type = IMAGE_TYPE_DRAWING;
    private const int Size = 128;

    /// <summary>How many drawing slots the workshop shows.</summary>
    public int m_SlotCount = 6;

    public RawImage m_Picture = null!;
    public UIWidget m_PictureButton = null!;
    public UIWidget m_BtnSave = null!;
    public UIWidget m_BtnClearCache = null!;
    public UIWidget m_TxtStatus = null!;

    /// <summary>The picture's title, drawn as text by an unseen camera into a picture of its own.</summary>
    public RawImage m_Title = null!;
    public Camera m_TextCamera = null!;
    public Transform m_TextObject = null!;
    public string m_TitleText = "My picture";

    /// <summary>The colours to fill with, each with its button.</summary>
    public List<WorkshopSwatch> m_Swatches = [];

    /// <summary>The slots' pictures, in slot order, each with its delete button.</summary>
    public List<WorkshopSlot> m_Slots = [];

    private Bitmap? mCanvas;
    private Bitmap? mOutline;
    private Bitmap? mPaint;
    private bool mReady;

    public Bitmap? pPicture => mCanvas;

    public Bitmap? pTitle { get; private set; }

    protected override void OnStart()
    {
        base.OnStart();
        DrawOutline();
        DrawTitle();
        Pick(m_Swatches.FirstOrDefault()?._Color ?? Color.Red);
        Pictures.Init(Type, m_SlotCount);
        m_TxtStatus.pText = "Fetching your pictures...";
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!mReady && Pictures.IsReady(Type))
        {
            mReady = true;
            m_TxtStatus.pText = "Press a part of the picture to fill it.";
            ShowSlots();
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_PictureButton && eventData != null)
            FillAt(eventData.Position);
        else if (widget == m_BtnSave)
            SaveToNextSlot();
        else if (widget == m_BtnClearCache)
            ClearCache();
        else if (m_Swatches.Find(swatch => swatch._Button == widget) is { } swatch)
            Pick(swatch._Color);
        else if (m_Slots.FindIndex(slot => slot._BtnDelete == widget) is >= 0 and var index)
            Delete(index);
    }

    /// <summary>Fills the region under a screen position; the picture's rows count from its bottom, as the screen's do.</summary>
    public void FillAt(Vector2 screenPosition)
    {
        Rect area = m_Picture.RectTransform.ScreenRect;
        int x = (int)((screenPosition.X - area.X) / area.Width * Size);
        int y = (int)((screenPosition.Y - area.Y) / area.Height * Size);
        if (mCanvas == null || x < 0 || y < 0 || x >= Size || y >= Size)
            return;
        mCanvas.FloodFill(mPaint!, mOutline!, x, y, default, 0.5f, feather: false);
    }

    private void Pick(Color color) => mPaint = new Bitmap("Paint", 1, 1, true, color);

    private void SaveToNextSlot()
    {
        int slot = Pictures.GetNextFreeSlotIndex(Type);
        if (!mReady || slot >= m_SlotCount)
        {
            m_TxtStatus.pText = mReady ? "Every slot is full: delete a picture first." : "Your pictures are not here yet.";
            return;
        }

        var copy = new Texture(Size, Size) { Name = "Drawing" };
        copy.SetPixels(mCanvas!.GetTexture()!.GetPixels());
        m_TxtStatus.pText = "Saving...";
        SaveImage(Type, slot, copy, result =>
        {
            m_TxtStatus.pText = result.pSuccess ? $"Saved in slot {slot + 1}." : "The picture could not be saved.";
            ShowSlots();
        });
    }

    private void Delete(int slot) => DeleteImage(Type, slot, result =>
    {
        m_TxtStatus.pText = result.pSuccess ? $"Slot {slot + 1} is empty again." : "The picture could not be deleted.";
        ShowSlots();
    });

    /// <summary>The next thumbnails then come from the server.</summary>
    private void ClearCache()
    {
        string folder = Path.Combine(Application.CacheFolder, "ImageData");
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        m_TxtStatus.pText = "The picture cache is empty.";
    }

    private void ShowSlots()
    {
        for (int slot = 0; slot < m_Slots.Count; slot++)
        {
            WorkshopSlot shown = m_Slots[slot];
            shown._Thumbnail.Texture = null;
            shown._BtnDelete.pVisible = GetSlotState(Type, slot) != SlotState.FREE;
            if (GetSlotState(Type, slot) == SlotState.USED)
                LoadThumbnail(Type, slot, result => shown._Thumbnail.Texture = result.pImage);
        }
    }

    private void DrawTitle()
    {
        Rect area = m_Title.RectTransform.ScreenRect;
        var title = new Bitmap(new Texture(Math.Max(1, (int)area.Width), Math.Max(1, (int)area.Height)) { Name = "WorkshopTitle" }, true, Color.White);
        title.InitializeTextRenderer(m_TextCamera, m_TextObject);
        title.RenderText(m_TitleText, syncBuffer: true);
        title.ReleaseTextRenderer();
        (m_Title.Texture, pTitle) = (title.GetTexture(), title);
    }

    /// <summary>Rings and a cross make the parts to fill; they are drawn dark, so the fill stops at them.</summary>
    private void DrawOutline()
    {
        mOutline = new Bitmap("Outline", Size, Size, true, Color.White);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float distance = Vector2.Distance(new Vector2(x, y), new Vector2(Size / 2f));
                bool line = MathF.Abs(distance - 56) < 2.5f || MathF.Abs(distance - 30) < 2.5f || Math.Abs(x - y) < 2 || Math.Abs(x + y - Size) < 2;
                if (line)
                    mOutline.SetPixel(x, y, Color.Black);
            }
        }

        var texture = new Texture(Size, Size) { Name = "WorkshopCanvas" };
        mCanvas = new Bitmap(texture, true, Color.White);
        mOutline.BlitTo(mCanvas, 0, 0);
        mCanvas.Apply();
        m_Picture.Texture = texture;
    }
}
