/*
 * Loads a slot by asking the server for its metadata and then fetching the picture at the URL
 * found there, after which the record's OnReady announces it. Save and SetImage put pictures into
 * the records of GetImageList's array, and UpdateImages later sends those marked dirty as uploads
 * or deletions. Upload replies are counted per image type in mImageSavedCallbackDict, and the
 * caller's callback runs when the count returns to zero.
 */
using ZUVoriv.Resource;
using ZUVoriv.Service;

namespace ZUVoriv.ImageData;

/// <summary>
/// The older way in: a slot's picture is announced by a message to a scene object, and pictures put into slots here are
/// sent to the server later, in one batch. It neither reads nor writes the slot table.
/// </summary>
public partial class ImageData
{
    private const string DefaultReadyMessage = "OnImageLoaded";

    private static Dictionary<string, ImageSavedCallback> mImageSavedCallbackDict => Own.ImageSavedCallbackDict;

    public static void Load(string iType, int slotIdx, SceneObject? msgObject) => Load(iType, slotIdx, msgObject, DefaultReadyMessage);

    public static void Load(string iType, int slotIdx, SceneObject? msgObject, string readyMsg)
    {
        ImageDataInstance? record = GetImage(iType, slotIdx);
        // A loaded or loading record is reused without another server call. The latest object and
        // message replace the earlier ones, and are used at once if the picture is loaded or
        // otherwise when the load ends.
        if (record is { mIsLoaded: true } || record is { mIsDownLoading: true })
        {
            (record.mMsgObject, record.mReadyMsg) = (msgObject, readyMsg);
            if (record.mIsLoaded)
                record.OnReady();
            return;
        }

        record = new ImageDataInstance
        {
            mMsgObject = msgObject,
            mReadyMsg = readyMsg,
            mType = iType,
            mSlotIndex = slotIdx,
            mIsDownLoading = true,
        };
        // The record is stored before the call because OnMessageMetadata looks it up by type and
        // slot. Its downloading flag stops a second Load from asking again meanwhile.
        GetImageList(iType)![slotIdx] = record;
        ImageService.GetImageData(iType, slotIdx, OnMessageMetadata, new ImageUserData { _Index = slotIdx, _Type = iType, _MsgObject = msgObject });
    }

    public static void Save(string iType, int slotIdx, Texture? tex)
    {
        ImageDataInstance?[] slots = GetImageList(iType)!;
        if (slots[slotIdx] == null && tex == null)
        {
            // With nothing held locally, the deletion goes out at once instead of waiting for
            // UpdateImages. The empty record counts as loaded, so a later Load answers without
            // asking the server.
            ImageService.DeleteImageData(iType, slotIdx, null, null);
            slots[slotIdx] = new ImageDataInstance { mIsLoaded = true, mSlotIndex = slotIdx, mType = iType };
            return;
        }

        ImageDataInstance record = slots[slotIdx] ??= new ImageDataInstance();
        (record.mSlotIndex, record.mType, record.mDeleteMe, record.mIsLoaded) = (slotIdx, iType, false, true);
        // This must look at the old texture before the next statement replaces it: clearing a slot
        // that had a picture becomes a deletion.
        if (tex == null && record.mIconTexture != null)
            record.mDeleteMe = true;
        (record.mIconTexture, record.mIsDirty) = (tex, true);
    }

    public static void SetImage(string iType, int slotIdx, ImageData imagedata)
    {
        var record = new ImageDataInstance();
        CopyFields(imagedata, record);
        SetImage(iType, slotIdx, record);
        // The inner SetImage marks the record dirty, so the mark is cleared afterwards to keep the
        // next UpdateImages from sending this copy.
        record.mIsDirty = false;
    }

    public static void SetImage(string iType, int slotIdx, ImageDataInstance? newImage)
    {
        ImageDataInstance?[] slots = GetImageList(iType)!;
        if (newImage == null)
        {
            // A null image still leaves a record in the slot, since UpdateImages needs one to send
            // the deletion.
            slots[slotIdx] = new ImageDataInstance { mSlotIndex = slotIdx, mType = iType, mIsDirty = true, mDeleteMe = true };
            return;
        }

        if (newImage.mIconTexture is { } texture)
            (texture.Name, newImage.mDeleteMe) = (GetImageName(iType, slotIdx), false);
        else
            newImage.mDeleteMe = slots[slotIdx] != null;
        (newImage.mType, newImage.mIsDirty, newImage.mIsLoaded, newImage.mSlotIndex) = (iType, true, true, slotIdx);
        slots[slotIdx] = newImage;
    }

    public static void UpdateImages(string iType, OnImageSaved? saveCallback)
    {
        // The counter must be registered before sending, because uploads are counted only if their
        // type has an entry. Each batch with a callback starts from a fresh count.
        if (saveCallback != null)
            mImageSavedCallbackDict[iType] = new ImageSavedCallback { OnSaveCallback = saveCallback };
        UpdateImages(iType);
    }

    public static void UpdateImages(string iType) => UpdateImages(GetImageList(iType), iType);

    /// <summary>
    /// Uploads are counted under iType but their replies are matched by the record's own mType, so
    /// the two must agree for the count to come back down.
    /// </summary>
    public static void UpdateImages(ImageDataInstance?[]? iData, string iType)
    {
        using var sent = new ImageData();
        foreach (ImageDataInstance record in (iData ?? []).OfType<ImageDataInstance>().Where(record => record.mIsDirty))
        {
            (record.mIsLoaded, record.mIsDirty) = (true, false);
            var request = new ImageUserData { _Type = record.mType, _Index = record.mSlotIndex };
            if (record.mDeleteMe)
            {
                // Deletions pass no reply handler and are not counted, so the total covers uploads
                // only.
                record.mDeleteMe = false;
                ImageService.DeleteImageData(record.mType, record.mSlotIndex, null, request);
            }
            else if (record.mIconTexture is { } texture)
            {
                // One metadata object is refilled for each upload, so it holds a record's data
                // only until the next one.
                sent.CopyData(record);
                // Counting comes before the call, so a reply that arrives during it finds its
                // upload already counted.
                if (mImageSavedCallbackDict.TryGetValue(iType, out ImageSavedCallback? counted))
                    counted.TotalSavingCount++;
                ImageService.SetImageData(record.mType, record.mSlotIndex, texture, sent, OnBatchImageSaved, request);
            }
        }
    }

    public static void OnTextureReady(string imageType, string? url, object? textureObj)
    {
        Texture? texture = textureObj as Texture;
        // The record may have been replaced while the picture loaded; with no record for this URL,
        // the result is dropped.
        if (FindImage(GetImageList(imageType), url) is not { } record)
            return;
        // After a failed load the texture is null; it is still stored and announced, so the
        // waiting object is not left without an answer.
        record.mIconTexture = texture;
        if (texture != null)
            texture.Name = GetImageName(imageType, record.mSlotIndex);
        record.OnReady();
    }

    public static ImageDataInstance? FindImage(ImageDataInstance?[]? imageDataArray, string? url) =>
        imageDataArray?.FirstOrDefault(record => record != null && record.ImageURL == url);

    private static void OnMessageMetadata(string serviceType, ServiceEvent serviceEvent, float progress, object? obj, object? userData)
    {
        var request = (ImageUserData)userData!;
        if (serviceEvent != ServiceEvent.COMPLETE || GetImage(request._Type, request._Index) is not { } record)
            return;
        // A completed call without metadata means there is no picture to fetch, so the record is
        // announced as it stands.
        if (obj is not ImageData found)
        {
            record.OnReady();
            return;
        }

        // The metadata is copied before its holder is disposed and before the record's URL is read
        // for the load.
        CopyImageMetadata(request._Type, request._Index, found);
        found.Dispose();
        ResourceManager.Load(
            record.ImageURL, (url, loadEvent, _, content, _) =>
            {
                // Progress events are passed over. The record's own URL is handed on, so that
                // FindImage compares like with like.
                if (loadEvent is ResourceLoadEvent.COMPLETE or ResourceLoadEvent.ERROR)
                    OnTextureReady(request._Type, record.ImageURL, content);
            }, ResourceType.IMAGE, inDontDestroy: true);
    }

    /// <summary>A "false" reply is a failed upload as much as an error is.</summary>
    private static void OnBatchImageSaved(string serviceType, ServiceEvent serviceEvent, float progress, object? obj, object? userData)
    {
        var request = (ImageUserData)userData!;
        if (serviceEvent is not (ServiceEvent.COMPLETE or ServiceEvent.ERROR)
            || !mImageSavedCallbackDict.TryGetValue(request._Type, out ImageSavedCallback? counted))
            return;
        // Two uploads bring the count to 2; the replies lower it to 1 and then 0, and the last one
        // runs the callback. One failure is enough to make the batch's answer false, since nothing
        // sets it back to true.
        counted.TotalSavingCount--;
        if (serviceEvent == ServiceEvent.ERROR || obj is not true)
            counted.AllImagesSaved = false;
        if (counted.TotalSavingCount == 0)
            counted.OnSaveCallback?.Invoke(counted.AllImagesSaved);
    }
}
