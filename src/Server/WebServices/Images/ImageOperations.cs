using System.Security.Cryptography;
using System.Xml.Linq;

namespace WildQuarters.Server;

/// <summary>Each player's pictures in numbered slots: a PNG and its description, read by anyone, written by the owner.</summary>
internal static class ImageOperations
{
    private const int LargestPng = 1 << 20;
    private const int LongestDescription = 16 * 1024;
    private static readonly XNamespace Instance = "http://www.w3.org/2001/XMLSchema-instance";
    private static readonly byte[] PngSignature = [137, 80, 78, 71, 13, 10, 26, 10];

    private enum ImageSubmitStatus
    {
        Submitted = 1,
        AlreadySubmitted = 2,
        ImageNotFound = 3,
    }

    [WebOperation(WebServicePaths.Content, "GetImage")]
    private static XElement Get(WebCall call) => Describe(call, call.UserId);

    /// <summary>Anyone may look at another player's pictures, as they would on a board.</summary>
    [WebOperation(WebServicePaths.Content, "GetImageByUserId")]
    private static XElement GetOfUser(WebCall call)
    {
        _ = call.UserId;
        Refusal.Unless(Guid.TryParse(call.Text("userId"), out Guid owner), "userId makes no sense.");
        return Describe(call, owner.ToString());
    }

    /// <summary>Each save gets a new stamp, the first part of the picture's address, so no cache keeps the old one.</summary>
    [WebOperation(WebServicePaths.Content, "SetImage", Signed = ["imageType", "imageSlot", "contentXml", "imageFile"])]
    private static XElement Set(WebCall call)
    {
        (string type, int slot) = ImageTypes.Of(call);
        XElement description = Description(call);
        byte[] png = Png(call.Text("imageFile"));
        string stamp = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8));
        call.Db.Execute($"""
            REPLACE INTO web_images VALUES ({call.UserId}, {type}, {slot},
                {description.ToString(SaveOptions.DisableFormatting)}, {png}, {stamp}, 0)
            """);
        return WebXml.Of(true);
    }

    /// <summary>An empty slot is already as asked.</summary>
    [WebOperation(WebServicePaths.Content, "DelImage", Signed = ["imageType", "imageSlot"])]
    private static XElement Delete(WebCall call)
    {
        (string type, int slot) = ImageTypes.Of(call);
        call.Db.Execute($"DELETE FROM web_images WHERE user_id = {call.UserId} AND image_type = {type} AND slot = {slot}");
        call.Db.CheckpointAfterCommit();
        return WebXml.Of(true);
    }

    [WebOperation(WebServicePaths.Content, "SubmitImage", Signed = ["imageType", "imageSlot"])]
    private static XElement Submit(WebCall call)
    {
        (string type, int slot) = ImageTypes.Of(call);
        int? submitted = call.Db.Scalar<int?>(
            $"SELECT submitted FROM web_images WHERE user_id = {call.UserId} AND image_type = {type} AND slot = {slot}");
        call.Db.Execute(
            $"UPDATE web_images SET submitted = 1 WHERE user_id = {call.UserId} AND image_type = {type} AND slot = {slot}");
        ImageSubmitStatus status = submitted switch
        {
            null => ImageSubmitStatus.ImageNotFound,
            0 => ImageSubmitStatus.Submitted,
            _ => ImageSubmitStatus.AlreadySubmitted,
        };
        return new XElement("ImageSubmitStatus", status.ToString());
    }

    /// <summary>The stored description with the picture's address; an empty slot is a nil record.</summary>
    private static XElement Describe(WebCall call, string owner)
    {
        (string type, int slot) = ImageTypes.Of(call);
        var found = call.Db.Query(
            $"SELECT content_xml, stamp FROM web_images WHERE user_id = {owner} AND image_type = {type} AND slot = {slot}",
            row => (Xml: row.Text(0), Stamp: row.Text(1)));
        if (found is not [var (xml, stamp)])
            return new XElement("ImageData", new XAttribute(XNamespace.Xmlns + "xsi", Instance), new XAttribute(Instance + "nil", true));
        XElement record = WebXml.Read(xml);
        record.Element("ImageURL")?.Remove();
        record.AddFirst(new XElement("ImageURL", UserImageEndpoint.AddressOf(call.Call.Server.Address, stamp, owner, type, slot)));
        return record;
    }

    private static XElement Description(WebCall call)
    {
        Refusal.Unless(call.Text("contentXml").Length <= LongestDescription, "The picture's description is too long.");
        XElement description = call.Xml("contentXml");
        Refusal.Unless(description.Name.LocalName == "ImageData", "contentXml is no picture's description.");
        return description;
    }

    /// <summary>Only a PNG within the size limit is kept, so that what others download is a picture and no larger.</summary>
    private static byte[] Png(string base64)
    {
        Refusal.Unless(base64.Length <= (LargestPng + 2) / 3 * 4, "The picture is too large.");
        byte[] png = new byte[base64.Length];
        Refusal.Unless(Convert.TryFromBase64String(base64, png, out int length), "imageFile is not Base64.");
        png = png[..length];
        Refusal.Unless(IsPng(png), "imageFile is not a PNG picture.");
        return png;
    }

    /// <summary>The signature, then an image header of a sensible size as the first chunk.</summary>
    private static bool IsPng(byte[] png)
    {
        if (png.Length < 33 || !png.AsSpan(0, 8).SequenceEqual(PngSignature) || !png.AsSpan(12, 4).SequenceEqual("IHDR"u8))
            return false;
        int width = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16, 4));
        int height = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20, 4));
        return width is > 0 and <= 4096 && height is > 0 and <= 4096;
    }
}
