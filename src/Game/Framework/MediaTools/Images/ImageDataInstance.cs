/*
 * Holds what is known in memory about one slot, which the static methods of ImageData read and
 * change as requests start and end, while OnReady separately notifies an object set in mMsgObject.
 */
using System.Globalization;
using System.Text;

namespace ZUVoriv.ImageData;

/// <summary>The record of one slot in memory, with its state and the requests that wait for it.</summary>
public class ImageDataInstance : ImageData
{
    public int mSlotIndex = -1;
    public string mType = "";
    public SceneObject? mMsgObject;
    public string mReadyMsg = "OnImageLoaded";
    /// <summary>
    /// SaveImage puts the picture here so that loads can be answered during the save; it is cleared
    /// when the server's answer is handled.
    /// </summary>
    public Texture? mIconTexture;
    public bool mIsLoaded;
    public bool mIsDownLoading;
    public bool mIsDirty;
    public bool mDeleteMe;

    public SlotState pSlotState { get; set; } = SlotState.FREE;

    /// <summary>The state that a failed save returns to.</summary>
    public SlotState pPreviousSlotState { get; set; } = SlotState.FREE;

    /// <summary>
    /// Set by CopyImageMetadata and cleared by a new save, after which a load has to ask the
    /// server.
    /// </summary>
    public bool pIsMetadataLoaded { get; set; }

    /// <summary>
    /// Kept in order of arrival. The list stays with this record even after the slot is freed, so
    /// waiting requests can still be answered.
    /// </summary>
    public List<ImageData.ImageUserData> pPendingRequests { get; } = [];

    /// <summary>Loaded: the receiver, if any, hears of it once.</summary>
    public void OnReady()
    {
        (mIsLoaded, mIsDownLoading) = (true, false);
        if (mMsgObject != null)
        {
            mMsgObject.SendMessage(mReadyMsg, this);
            mMsgObject = null;
        }
    }

    public string GetDebugString()
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"ImageData : Slot = {mSlotIndex} type = {mType}\nImgeURL = {ImageURL}\n");
        if (mIconTexture != null)
            text.Append(CultureInfo.InvariantCulture, $"Texture Name : {mIconTexture.Name}  Width = {mIconTexture.Width}\n");
        text.Append(CultureInfo.InvariantCulture, $"Template = {TemplateName}\nBorder = {Border}\n");
        // A missing decal list counts as length 0.
        for (int i = 0; i < (Decal?.Length ?? 0); i++)
        {
            ImageDataDecal decal = Decal![i];
            text.Append(CultureInfo.InvariantCulture,
                $"-- decal[{i}] name = {decal.Name}({decal.Position?.X},{decal.Position?.Y},{decal.Width},{decal.Height})\n");
        }

        return text.ToString();
    }
}
