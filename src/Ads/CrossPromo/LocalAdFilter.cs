namespace Sandrake.CrossPromo;

/// <summary>Hides ads for games already installed on the device; when the device cannot be asked, the ad shows.</summary>
public sealed class LocalAdFilter : IAdFilter
{
    public void Initialize() { }

    public void Deinitialize() { }

    public bool CanShowAd(AdFilterArgs args)
    {
        try
        {
            return CrossPromoPlatform.Current.InstalledApps is not { } apps || !apps.HasLaunchIntent(args.bundleId);
        }
        catch (Exception)
        {
            return true;
        }
    }
}

/// <summary>A filter that allows every ad.</summary>
public sealed class EditorAdFilter : IAdFilter
{
    public void Initialize() { }

    public void Deinitialize() { }

    public bool CanShowAd(AdFilterArgs args) => true;
}
