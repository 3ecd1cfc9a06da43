using Sandrake.Config;

namespace Nuzzleby.StandIns.Device;

/// <summary>
/// The "desktop_services" node: where the desktop's stand-ins send analytics and fetch remote values. Empty
/// addresses keep everything local, so the game runs offline.
/// </summary>
public sealed class DesktopServicesConfigNode : ConfigNode
{
    public const string NodeKey = "desktop_services";

    public string analyticsCollectorUrl = "";
    public string remoteConfigUrl = "";
    public string remoteDefaultsResource = "Core/remote_defaults";

    public override string Key => NodeKey;

    public static DesktopServicesConfigNode Current =>
        Core.Config?.GetDeserializedPropertyTree<DesktopServicesConfigNode>(NodeKey) ?? new DesktopServicesConfigNode();
}
