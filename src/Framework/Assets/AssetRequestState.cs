/*
 * Phases of an asset request, of which only Downloading can be cancelled.
 */
namespace Sandrake.Assets;

public enum AssetRequestState
{
    Idle = 0,
    Downloading = 1,
    Loading = 2,
}
