/*
 * Keys under which the scanner's titles and explanations are looked up.
 */
namespace WQZoo.Social;

/// <summary>The scanner's texts.</summary>
public enum ScanQRMessage
{
    NoPermissionText,
    PermissionText,
    CameraError,
    AccessError,
}
