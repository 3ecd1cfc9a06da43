/*
 * Integer results shared by asset requests and file downloads; Success is 0, the default of an
 * int, so a code reads as success until the request is done.
 */
namespace Sandrake.Assets;

/// <summary>Outcomes of asset requests and downloads.</summary>
public static class AssetsRequestStatusCode
{
    public const int Success = 0;
    public const int UnknownError = 1;
    public const int ResourceSaveFailed = 100;
    public const int NoSpaceOnDisk = 101;
    public const int ResourceLoadFailed = 200;
    public const int BadWebRequest = 400;
    public const int WebRequestCanceled = 401;
    public const int AlreadyDownloading = 402;
    public const int ClientClosedRequest = 499;
    public const int ServerError = 500;
}
