using ZUVoriv.ImageData;
using static ZUVoriv.ImageData.ImageData;

namespace WildQuarters.Game.Tests.WebServices;

public sealed class ImageStoreTests : WebTest
{
    private const string Drawing = IMAGE_TYPE_DRAWING;
    private const string Address = "http://zoo.test/st4mp/UserImages/me/Drawing/1.png";
    private readonly List<ImageResult> mResults = [];

    public ImageStoreTests()
    {
        Web.Serve("GetKeyValuePair", "<Pairs><Pair><PairKey>Drawing</PairKey><PairValue>0|3|5|x|</PairValue></Pair>"
            + "<Pair><PairKey>DrawingColor</PairKey><PairValue>2|</PairValue></Pair><Pair><PairKey>Photo</PairKey><PairValue>13|3|</PairValue></Pair></Pairs>");
        Web.Serve("SetKeyValuePair", "<boolean>true</boolean>");
        ImageData.Init(Drawing, 6);
        RunUntil(() => ImageData.IsReady(Drawing));
    }

    private static Texture Picture => new(4, 2) { Name = "Picture" };

    [Fact]
    public void TheTableFillsTheSlotsAndTellsTheFreeOnesAndTheOrder()
    {
        Assert.Equal(
            [SlotState.USED, SlotState.FREE, SlotState.FREE, SlotState.USED, SlotState.FREE, SlotState.USED],
            Enumerable.Range(0, 6).Select(slot => ImageData.GetSlotState(Drawing, slot)));
        Assert.Equal(1, ImageData.GetNextFreeSlotIndex(Drawing));
        ImageData.SetSlotState(Drawing, 2, SlotState.SAVE_PENDING);
        Assert.Equal((3, 2, -1), (ImageData.GetSequentialIndexFromSlotIndex(Drawing, 2), ImageData.GetSlotIndexFromSequentialIndex(Drawing, 3), ImageData.GetSlotIndexFromSequentialIndex(Drawing, 4)));

        ImageData.SetSlotState(Drawing, 3, SlotState.FREE);
        Assert.Equal("0|5|", ImageData.GetSlotData(Drawing));
        Assert.Equal((null, "st4mp"), (ImageData.GetTimeStampFromURL("a/b"), ImageData.GetTimeStampFromURL(Address)));
    }

    [Fact]
    public void SlotsAreCountedByStateAndTheirTablesKeepWholeEntries()
    {
        VTDebug._Level = 100;
        Assert.Equal((3, 3, 3), (ImageData.GetSlotCountInState(Drawing, SlotState.FREE), ImageData.GetSlotCountInState(Drawing, SlotState.USED), ImageData.GetSavedImageCount(Drawing)));
        ImageData.SetSlotState(Drawing, 2, SlotState.SAVE_PENDING);
        Assert.Equal((2, 4, "0|3|5|x|"), (ImageData.GetSlotCountInState(Drawing, SlotState.FREE), ImageData.GetSavedImageCount(Drawing), ImageData.GetSlotData(Drawing)));
        ImageData.SetSlotState(Drawing, 1, SlotState.USED);
        ImageData.SetSlotState(Drawing, 2, SlotState.USED);
        ImageData.SetSlotState(Drawing, 4, SlotState.USED);
        Assert.Equal((6, "0|3|5|1|2|4|"), (ImageData.GetNextFreeSlotIndex(Drawing), ImageData.GetSlotData(Drawing)));

        // A drawing's coloured copies get slots with it, but their table is read only when they are set up themselves.
        Assert.Equal((6, SlotState.FREE), (ImageData.GetImageList(IMAGE_TYPE_DRAWING_COLOR)!.Length, ImageData.GetSlotState(IMAGE_TYPE_DRAWING_COLOR, 2)));
        ImageData.Init(IMAGE_TYPE_DRAWING_COLOR, 9);
        Assert.Equal((6, SlotState.USED), (ImageData.GetImageList(IMAGE_TYPE_DRAWING_COLOR)!.Length, ImageData.GetSlotState(IMAGE_TYPE_DRAWING_COLOR, 2)));

        ImageData.Init(IMAGE_TYPE_PHOTO, 14);
        ImageData.SetSlotState(IMAGE_TYPE_PHOTO, 3, SlotState.FREE);
        Assert.Equal(("13|", SlotState.USED), (ImageData.GetSlotData(IMAGE_TYPE_PHOTO), ImageData.GetSlotState(IMAGE_TYPE_PHOTO, 13)));

        Assert.Null(ImageData.GetImageList("Nope"));
        Assert.Null(ImageData.GetImage(Drawing, 6));
        Assert.Equal(["Image array Nope not found "], Messages(LogSeverity.Error));
    }

    [Theory]
    [InlineData(null, "Drawing.1.(PENDING).png")]
    [InlineData(Address, "Drawing.1.st4mp.png")]
    [InlineData("a/b", "Drawing.1..png")]
    [InlineData("/a//b/c/d", "Drawing.1.c.png")]
    public void APicturesCacheFileIsNamedByItsSlotAndStamp(string? address, string file)
    {
        Assert.Equal(file, ImageData.GetImageFilename(Drawing, 1, address));
        Assert.Equal("Drawing.1.*.png", ImageData.GetImageFilenamePrefix(Drawing, 1));
        Assert.Equal(("Drawing/4", 4), (ImageData.GetImageName(Drawing, 4), ImageData.GetIndexFromImageName("Drawing/4/x")));
    }

    [Theory]
    [InlineData(300, 200, 128)]
    [InlineData(7, 4, 109)]
    [InlineData(192, 500, 500)]
    public void AThumbnailIsAPictureNarrowedToItsWidthKeepingItsShape(int width, int height, int thumbnailHeight)
    {
        // The picture's lower half is grass and its upper half sky, and a tree stands on its left, so a stretched or
        // squeezed thumbnail moves the horizon or the tree.
        Color grass = new(0, 1, 0), sky = new(0, 0, 1), tree = new(1, 0, 0);
        var picture = new Texture(width, height) { Name = "Holiday" };
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                picture.SetPixel(x, y, x < width / 2 ? tree : y < height / 2 ? grass : sky);
        }

        Texture thumbnail = ImageData.CreateThumbnail(picture);

        Assert.Equal((THUMBNAIL_WIDTH, thumbnailHeight, "Holiday"), (thumbnail.Width, thumbnail.Height, thumbnail.Name));
        int right = THUMBNAIL_WIDTH * 3 / 4;
        Assert.Equal(
            (tree, grass, sky),
            (thumbnail.GetPixel(THUMBNAIL_WIDTH / 4, thumbnailHeight / 2), thumbnail.GetPixel(right, thumbnailHeight / 4), thumbnail.GetPixel(right, thumbnailHeight * 3 / 4)));
    }

    /// <summary>A write's signature covers its counter, the secret, the token, the type and the slot, and for a picture its record and file.</summary>
    [Theory]
    [InlineData("DelImage")]
    [InlineData("SubmitImage")]
    [InlineData("SetImage")]
    public void EachPictureWriteIsSignedOverWhatItSends(string operation)
    {
        Web.Serve(operation, operation == "SubmitImage" ? "<ImageSubmitStatus>Submitted</ImageSubmitStatus>" : "<boolean>true</boolean>");
        if (operation == "DelImage")
            ImageService.DeleteImageData(IMAGE_TYPE_PHOTO, 4, null, null);
        else if (operation == "SubmitImage")
            ImageService.SubmitImageData(IMAGE_TYPE_PHOTO, 4, null, null);
        else
            ImageService.SetImageData(IMAGE_TYPE_PHOTO, 4, Picture, new ImageData(), null, null);
        Settle();

        Dictionary<string, string> form = Web.RequestsFor(operation).Single().Body.Split('&')
            .Select(pair => pair.Split('=', 2)).ToDictionary(pair => pair[0], pair => System.Net.WebUtility.UrlDecode(pair[1]));
        string signed = form["ticks"] + Secret + form["apiToken"] + "Photo" + "4"
            + (operation == "SetImage" ? form["contentXml"] + form["imageFile"] : "");
        string digest = Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(System.Text.Encoding.UTF8.GetBytes(signed)));
        Assert.Equal(digest, form["signature"]);
        Assert.Equal(("Photo", "4"), (form["imageType"], form["imageSlot"]));
    }

    [Fact]
    public void ASavedPictureIsCachedUnderItsNewStampAndLoadedFromThere()
    {
        Web.Serve("SetImage", "<boolean>true</boolean>");
        Web.Serve("GetImage", $"<ImageData><ImageURL>{Address}</ImageURL><TemplateName>T</TemplateName></ImageData>");
        ImageData.SaveImage(Drawing, 1, Picture, mResults.Add);
        Settle();

        Assert.True(mResults.Single().pSuccess);
        Assert.Equal((SlotState.USED, "0|3|5|1|"), (ImageData.GetSlotState(Drawing, 1), ImageData.GetSlotData(Drawing)));
        string sent = System.Net.WebUtility.UrlDecode(Web.RequestsFor("SetImage").Single().Body);
        Assert.Contains("<ImageURL />", sent);
        Assert.Contains("<TemplateName>T</TemplateName>", sent);
        Assert.NotNull(ImageData.GetCachedImage("Drawing.1.st4mp.png", thumbnail: true));

        ImageData.LoadThumbnail(Drawing, 1, mResults.Add);
        Settle();
        Assert.Equal((true, 192, 96), (mResults[1].pSuccess, mResults[1].pImage!.Width, mResults[1].pImage!.Height));
        Assert.Empty(Web.RequestsFor("1.png"));
    }

    [Theory]
    [InlineData("<boolean>false</boolean>")]
    [InlineData(null)]
    public void ARefusedReSaveLeavesTheSlotAsItWasAndADeleteIsStillSent(string? answer)
    {
        Web.Serve("SetImage", "<boolean>true</boolean>");
        Web.Serve("GetImage", $"<ImageData><ImageURL>{Address}</ImageURL></ImageData>");
        ImageData.SaveImage(Drawing, 1, Picture, mResults.Add);
        Settle();

        if (answer == null)
            Web.Fail("SetImage");
        else
            Web.Serve("SetImage", answer);
        ImageData.SaveImage(Drawing, 1, Picture, mResults.Add);
        Settle();
        Assert.Equal((false, "Image Save failed"), (mResults[1].pSuccess, mResults[1].pError));
        Assert.Equal(SlotState.USED, ImageData.GetSlotState(Drawing, 1));

        Web.Serve("DelImage", "<boolean>true</boolean>");
        ImageData.DeleteImage(Drawing, 1, mResults.Add);
        Settle();
        Assert.Single(Web.RequestsFor("DelImage"));
        Assert.Equal((true, SlotState.FREE, "0|3|5|"), (mResults[2].pSuccess, ImageData.GetSlotState(Drawing, 1), ImageData.GetSlotData(Drawing)));
    }

    [Fact]
    public void EachWaitingRequestHearsItsOwnOperationsResult()
    {
        var setAnswer = Web.Hold("SetImage");
        Web.Serve("GetImage", $"<ImageData><ImageURL>{Address}</ImageURL></ImageData>");
        List<string> heard = [];
        ImageData.SaveImage(Drawing, 1, Picture, result => heard.Add($"save {result.pSuccess}"));
        ImageData.LoadImage(Drawing, 1, result => heard.Add($"load {result.pImage?.Name}"));
        Assert.Equal(["load Picture"], heard);

        setAnswer.SetResult(FakeWeb.Ok("<boolean>true</boolean>"));
        Settle();
        Assert.Equal(["load Picture", "save True"], heard);

        // A delete that waits behind a load is sent once the load is done, and answered with its own result.
        var getAnswer = Web.Hold("GetImage");
        Web.Serve("DelImage", "<boolean>false</boolean>");
        GetImage(Drawing, 1)!.pIsMetadataLoaded = false;
        ImageData.LoadImage(Drawing, 1, result => heard.Add($"load {result.pSuccess}"));
        ImageData.DeleteImage(Drawing, 1, result => heard.Add($"delete {result.pError}"));
        Assert.Empty(Web.RequestsFor("DelImage"));
        getAnswer.SetResult(FakeWeb.Ok($"<ImageData><ImageURL>{Address}</ImageURL></ImageData>"));
        Settle();
        Assert.Equal(["load Picture", "save True", "load True", "delete Image Delete failed"], heard);
        Assert.Equal(SlotState.DELETE_PENDING, ImageData.GetSlotState(Drawing, 1));
    }

    [Fact]
    public void AnEmptyOrVanishedSlotLoadsWithNoPictureAndAFreeOneDeletesAtOnce()
    {
        ImageData.LoadImage(Drawing, 2, mResults.Add);
        ImageData.DeleteImage(Drawing, 2, mResults.Add);
        Web.Serve("GetImage", """<ImageData xmlns:xsi="http://www.w3.org/2001/XMLSchema-instance" xsi:nil="true" />""");
        ImageData.LoadImage(Drawing, 3, mResults.Add);
        Settle();

        Assert.All(mResults, result => Assert.True(result.pSuccess && result.pImage == null));
        Assert.Equal((3, SlotState.FREE, "0|5|"), (mResults.Count, ImageData.GetSlotState(Drawing, 3), ImageData.GetSlotData(Drawing)));
        Assert.Empty(Web.RequestsFor("DelImage"));
    }

    [Fact]
    public void ABatchReportsOnceEveryUploadIsAnsweredAndARefusalMakesItFail()
    {
        List<bool> batches = [];
        ImageData.UpdateImages(Drawing, batches.Add);
        Settle();
        Assert.Empty(batches);

        Web.Serve("SetImage", "<boolean>false</boolean>");
        ImageData.Save(Drawing, 1, Picture);
        ImageData.Save(Drawing, 2, Picture);
        ImageData.UpdateImages(Drawing, batches.Add);
        Settle();
        Assert.Equal([false], batches);
        Assert.Equal(2, Web.RequestsFor("SetImage").Length);

        // A slot already loaded answers its receiver at once, with its record.
        var receiver = Add<ImageReceiver>();
        ImageData.Load(Drawing, 1, receiver.SceneObject);
        Assert.Same(GetImage(Drawing, 1), receiver.Received);
    }

    /// <summary>Rows: the answer that fails (the record's, the picture's, or a picture that is no picture), and the text the load gives.</summary>
    [Theory]
    [InlineData("GetImage", "Failed to load image from the server")]
    [InlineData("1.png", "Could not load image from " + Address)]
    [InlineData("not a picture", "Could not load image from " + Address)]
    public void AFailedLoadSaysWhatFailedAndTheSlotKeepsItsState(string failing, string error)
    {
        if (failing == "GetImage")
            Web.Fail("GetImage");
        else
            Web.Serve("GetImage", $"<ImageData><ImageURL>{Address}</ImageURL></ImageData>");
        if (failing == "1.png")
            Web.Fail("1.png");
        else
            Web.Serve("1.png", "Please sign in to the network");
        ImageData.LoadImage(Drawing, 0, mResults.Add);
        Settle();

        Assert.Equal((false, error, (Texture?)null), (mResults.Single().pSuccess, mResults[0].pError, mResults[0].pImage));
        Assert.Equal(SlotState.USED, ImageData.GetSlotState(Drawing, 0));
    }

    [Fact]
    public void TwoLoadsShareOneDownloadAndASaveWaitsForNoOne()
    {
        List<string> heard = [];
        Action<ImageResult> listener = result => heard.Add($"listener {result.pOperationType} {result.pSuccess}");
        ImageData.AddImageOperationListener(Drawing, listener);
        ImageData.AddImageOperationListener(Drawing, listener);
        Web.Serve("GetImage", $"<ImageData><ImageURL>{Address}</ImageURL></ImageData>");
        var download = Web.Hold("1.png");
        ImageData.LoadImage(Drawing, 0, result => heard.Add($"first {result.pImage?.Width}"));
        RunUntil(() => Web.RequestsFor("1.png").Length == 1);

        // The slot is busy, so a save is turned away at once, and only its caller hears of it.
        ImageData.SaveImage(Drawing, 0, Picture, result => heard.Add($"save {result.pError}"));
        Assert.Equal(["save There is already a pending save operation on this slot"], heard);
        ImageData.LoadThumbnail(Drawing, 0, result => heard.Add($"second {result.pImage?.Width}"));

        download.SetResult(FakeWeb.Ok(new Texture(300, 150).EncodePng()));
        Settle();
        Assert.Equal(["save There is already a pending save operation on this slot", "first 300", "second 300", "listener LOAD True", "listener LOAD True"], heard);
        Assert.Single(Web.RequestsFor("1.png"));
        Assert.Single(Web.RequestsFor("GetImage"));
        Assert.Empty(Web.RequestsFor("SetImage"));

        ImageData.RemoveImageOperationListener(Drawing, listener);
        ImageData.LoadImage(Drawing, 2, null);
        Assert.Equal("listener LOAD True", heard[^1]);
        Assert.Equal(6, heard.Count);
    }

    [Fact]
    public void ASavedPictureIsCachedAsWaitingUntilItsAddressIsKnown()
    {
        Web.Serve("SetImage", "<boolean>true</boolean>");
        var address = Web.Hold("GetImage");
        ImageData.SaveImage(Drawing, 1, Picture, mResults.Add);
        RunUntil(() => Web.RequestsFor("GetImage").Length == 1);

        Assert.True(mResults.Single().pSuccess);
        Assert.NotNull(ImageData.GetCachedImage("Drawing.1.(PENDING).png", thumbnail: false));
        Assert.NotNull(ImageData.GetCachedImage("Drawing.1.(PENDING).png", thumbnail: true));

        address.SetResult(FakeWeb.Ok($"<ImageData><ImageURL>{Address}</ImageURL></ImageData>"));
        Settle();
        Assert.Null(ImageData.GetCachedImage("Drawing.1.(PENDING).png", thumbnail: false));
        Assert.NotNull(ImageData.GetCachedImage("Drawing.1.st4mp.png", thumbnail: false));
        Assert.Single(mResults);
    }

    [Fact]
    public void AnAskedForPictureTellsOnlyTheLatestReceiverAndEmptiedSlotsAreSentInTheBatch()
    {
        var answer = Web.Hold("GetImage");
        var first = Add<ImageReceiver>("First");
        var second = Add<ImageReceiver>("Second");
        ImageData.Load(Drawing, 1, first.SceneObject);
        ImageData.Load(Drawing, 1, second.SceneObject, "OnOtherImage");
        answer.SetResult(FakeWeb.Ok("""<ImageData xmlns:xsi="http://www.w3.org/2001/XMLSchema-instance" xsi:nil="true" />"""));
        Settle();
        Assert.Single(Web.RequestsFor("GetImage"));
        Assert.Equal(((ImageDataInstance?)null, GetImage(Drawing, 1)), (first.Received, second.Other));

        // Emptying a slot that was never filled asks the server at once; emptying a filled one waits for the batch.
        Web.Serve("DelImage", "<boolean>true</boolean>");
        ImageData.Save(Drawing, 4, null);
        Settle();
        Assert.Single(Web.RequestsFor("DelImage"));
        ImageData.Save(Drawing, 2, Picture);
        ImageData.Save(Drawing, 2, null);
        Settle();
        Assert.Single(Web.RequestsFor("DelImage"));
        ImageData.UpdateImages(Drawing);
        Settle();
        Assert.Equal(2, Web.RequestsFor("DelImage").Length);
        Assert.Empty(Web.RequestsFor("SetImage"));
    }

    [Fact]
    public void ABatchCallbackStaysAndOnceAnUploadFailedItKeepsReportingFailure()
    {
        List<bool> batches = [];
        Web.Serve("SetImage", "<boolean>true</boolean>");
        ImageData.Save(Drawing, 1, Picture);
        ImageData.UpdateImages(Drawing, batches.Add);
        Settle();
        Web.Serve("SetImage", "<boolean>false</boolean>");
        ImageData.Save(Drawing, 2, Picture);
        ImageData.UpdateImages(Drawing);
        Settle();
        Web.Serve("SetImage", "<boolean>true</boolean>");
        ImageData.Save(Drawing, 4, Picture);
        ImageData.UpdateImages(Drawing);
        Settle();

        Assert.Equal([true, false, false], batches);
        Assert.Equal(3, Web.RequestsFor("SetImage").Length);
    }

    private sealed class ImageReceiver : Component
    {
        public ImageDataInstance? Received { get; private set; }

        public ImageDataInstance? Other { get; private set; }

        public void OnImageLoaded(ImageDataInstance record) => Received = record;

        public void OnOtherImage(ImageDataInstance record) => Other = record;
    }
}
