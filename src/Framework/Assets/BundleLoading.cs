/*
 * Turns the outcome of one bundle load into the result of a BundleRequest. Start hands Run to the
 * frame host; Run copies progress while it waits, then checks the version and drops a refused
 * cache entry. Both end in the private Finish, except when shutdown interrupts the wait.
 */
using Nuzzleby.Engine.Storage;

namespace Sandrake.Assets;

/// <summary>Opens a bundle file for a bundle request: on a worker, watched once a frame by a routine of the frame host.</summary>
static class BundleLoading
{
    public const string CannotLoad = "Requested asset bundle cannot be loaded. Make sure it has not been loaded already.";

    /// <param name="cacheEntry">The cache entry the file belongs to; a damaged one is deleted so the next load downloads it anew.</param>
    public static void Start(BundleRequest request, string path, uint requiredVersion, string? cacheEntry)
    {
        if (Core.FrameHost is not { } host)
        {
            // Without a frame host nothing could poll the load, so the request fails at once and
            // the cache entry stays.
            Finish(request, null);
            return;
        }
        host.StartRoutine(Run(request, path, requiredVersion, cacheEntry));
    }

    static IEnumerator<object?> Run(BundleRequest request, string path, uint requiredVersion, string? cacheEntry)
    {
        var load = AssetBundle.LoadAsync(path);
        while (!load.IsDone)
        {
            if (Core.IsDeinitializing)
            {
                // Shutdown says nothing about the file, so the entry is kept and the request
                // finishes with the status it already had.
                load.Abandon();
                request.Progress = 0;
                request.Bundle = null;
                request.Finish(request.StatusCode == AssetsRequestStatusCode.Success);
                yield break;
            }
            request.Progress = load.Progress;
            yield return null;
        }
        var bundle = load.Bundle;
        var refusal = load.Error;
        // With 4 required, version 3 is refused, while 4 and 5 pass.
        if (bundle is not null && bundle.Version < requiredVersion)
        {
            refusal = $"it holds version {bundle.Version}, below the {requiredVersion} required";
            bundle.Unload();
            bundle = null;
        }
        // A null bundle without an error skips the deletion but still fails in Finish.
        if (refusal is not null)
        {
            Log.Warning($"The asset bundle {path} was refused: {refusal}");
            if (cacheEntry is not null)
            {
                Cache.Delete(cacheEntry, removeEmptyFolders: true);
                Log.Info($"Removed the refused asset bundle from the cache: {cacheEntry}");
            }
        }
        Finish(request, bundle);
    }

    static void Finish(BundleRequest request, AssetBundle? bundle)
    {
        // Bundle, status and error are set before request.Finish reports completion.
        request.Bundle = bundle;
        if (bundle is null)
        {
            request.StatusCode = AssetsRequestStatusCode.ResourceLoadFailed;
            request.Error = CannotLoad;
        }
        else request.StatusCode = AssetsRequestStatusCode.Success;
        request.Finish(request.StatusCode == AssetsRequestStatusCode.Success);
    }
}
