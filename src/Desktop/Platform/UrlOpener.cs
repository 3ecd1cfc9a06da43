using static SDL.SDL3;

namespace Nuzzleby.Desktop.Platform;

/// <summary>Opens web addresses in the system's browser; anything but http and https is refused.</summary>
public static class UrlOpener
{
    public static bool Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return false;
        return SDL_OpenURL(uri.AbsoluteUri);
    }
}
