/*
 * Checks the cache entry paths that AssetsUtility builds from addresses and from resource and
 * variant names. The work is on strings alone, so no cache folder has to exist.
 */
using Sandrake.Assets;

namespace Nuzzleby.Framework.Tests.Assets;

public sealed class AssetsUtilityTests
{
    [Theory]
    [InlineData("a/b.png", "Temp/b_1673763293")]
    [InlineData("abc", "Temp/abc_1099313834")]
    public void A_url_names_its_temporary_entry_by_file_name_and_hash(string url, string entry) =>
        Assert.Equal(entry.Replace('/', Path.DirectorySeparatorChar), AssetsUtility.GetTemporaryEntryPath(url));

    [Theory]
    [InlineData("http://host/x?f=..%2F..%2Fevil")]
    [InlineData("http://host/a?b=..\\..\\..\\evil")]
    [InlineData("http://host/..")]
    public void A_temporary_entry_never_leaves_the_temp_folder(string url)
    {
        var entry = AssetsUtility.GetTemporaryEntryPath(url);
        var root = Path.GetFullPath("/cache-root");
        // GetFullPath collapses each "..", so an entry that climbed out would lose the expected
        // prefix. The separator closing that prefix keeps out a sibling folder whose name merely
        // begins alike.
        var full = Path.GetFullPath(Path.Combine(root, entry));
        Assert.StartsWith(Path.Combine(root, AssetsUtility.TemporaryFolder) + Path.DirectorySeparatorChar, full);
    }

    /// <summary>
    /// An empty and a null variant both leave the entry at the resource itself.
    /// </summary>
    [Theory]
    [InlineData("hero", "hd", "AssetBundles/hero/hd")]
    [InlineData("hero", "", "AssetBundles/hero")]
    [InlineData("/hero", null, "AssetBundles/hero")]
    public void A_variant_lives_below_its_resource(string resource, string? variant, string entry) =>
        Assert.Equal(entry, AssetsUtility.GetEntryPath(resource, variant));
}
