namespace ZUVoriv.ImageData;

/// <summary>What became of a picture sent in; it travels by name.</summary>
public enum ImageSubmitStatus
{
    Submitted = 1,
    AlreadySubmitted = 2,
    ImageNotFound = 3,
    UnknownError = 255,
}
