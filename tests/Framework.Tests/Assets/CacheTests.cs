/*
 * Checks the static Cache over real files in a test world's data folder. The constructor has to
 * hand that world to Application first, since Cache is given only relative entry paths. Entry
 * writes what a finished download would leave, a content file and the .meta file that describes
 * it, and the tests then damage, age or orphan such pairs.
 */
using Sandrake.Assets;
using Sandrake.Engine;

namespace Nuzzleby.Framework.Tests.Assets;

public sealed class CacheTests : IDisposable
{
    readonly TestWorld test = new();

    public CacheTests() => Application.CacheRuntimeValues(test.World);

    string Data(string relative) => Path.Combine(test.DataFolder, relative);

    /// <summary>
    /// An entry is named without an extension: Entry("Temp/b_1", ".png", 1) writes Temp/b_1.png and
    /// Temp/b_1.meta, and the metadata records the extension that leads back to the content.
    /// </summary>
    void Entry(string entry, string extension, uint version, DateTime? lastAccess = null)
    {
        var content = Data(entry + extension);
        Directory.CreateDirectory(Path.GetDirectoryName(content)!);
        File.WriteAllText(content, "content");
        File.WriteAllText(Data(entry + ".meta"), $"{{\"fileVersion\":{version},\"mimeType\":\"image/png\",\"fileExtension\":\"{extension}\"}}");
        // Set after the content is written, so that the writing cannot disturb it. With no time
        // given the file counts as just used.
        if (lastAccess is { } time) File.SetLastAccessTimeUtc(content, time);
    }

    [Fact]
    public void An_entry_resolves_its_content_file_by_the_recorded_extension_and_version()
    {
        Entry("AssetBundles/hero/hd", ".png", 3);

        Assert.True(Cache.Exists("AssetBundles/hero/hd"));
        Assert.Equal("AssetBundles/hero/hd.png", Cache.GetContentPath("AssetBundles/hero/hd"));
        Assert.Equal(3u, Cache.GetVersion("AssetBundles/hero/hd"));
        // The entry has version 3. Asking for 4 fails quietly, while asking for 2 succeeds with a
        // warning, so the empty warnings must be checked between the two.
        Assert.False(Cache.IsUpToDate("AssetBundles/hero/hd", 4));
        Assert.Empty(test.Warnings);
        Assert.True(Cache.IsUpToDate("AssetBundles/hero/hd", 2));
        Assert.Contains(test.Warnings, static w => w.Contains("version is higher than required", StringComparison.Ordinal));
        Assert.Throws<FileNotFoundException>(() => Cache.GetVersion("AssetBundles/none"));
    }

    /// <summary>
    /// The first text lacks its closing brace and fails in the parser, which names the line. The
    /// second is sound JSON, but its extension would lead the content path out of the cache.
    /// </summary>
    public static TheoryData<string, string> BadMetadata => new()
    {
        { "{\"fileVersion\":1,\"fileExtension\":\".png\"", "line 1" },
        { "{\"fileVersion\":1,\"fileExtension\":\"/../../lastPatch.json\"}", "never gives" },
    };

    [Theory]
    [MemberData(nameof(BadMetadata))]
    public void Malformed_metadata_is_logged_with_its_file_and_the_entry_counts_as_missing(string metadata, string said)
    {
        Entry("Temp/b_1", ".png", 1);
        // The content file stays in place, so only the metadata can make the entry count as
        // missing.
        File.WriteAllText(Data("Temp/b_1.meta"), metadata);

        Assert.False(Cache.IsUpToDate("Temp/b_1", 1));
        // The same message may be logged more than once for one check, so only distinct messages
        // are counted.
        var error = Assert.Single(test.Errors.Distinct());
        Assert.Contains("b_1.meta", error, StringComparison.Ordinal);
        Assert.Contains(said, error, StringComparison.Ordinal);
    }

    [Fact]
    public void Clean_up_removes_unclaimed_bundles_expired_temporary_files_and_files_no_entry_names()
    {
        var retention = TimeSpan.FromDays(7);
        Entry("AssetBundles/hero/hd", ".png", 1);
        Entry("AssetBundles/old/sd", ".png", 1);
        // Margins either side of the retention: the clock moves on between setting the time and the clean-up.
        Entry("Temp/kept_1", ".gif", 1, DateTime.UtcNow - retention + TimeSpan.FromMinutes(1));
        Entry("Temp/expired_2", ".gif", 1, DateTime.UtcNow - retention - TimeSpan.FromDays(1));
        // Neither of these two files has a .meta beside it, so the clean-up must remove them
        // although they are new.
        File.WriteAllText(Data("Temp/cut_3.part"), "half");
        File.WriteAllText(Data("Temp/orphan_4.png"), "no metadata names this");

        // Bundles are kept by this list and not by age: "old/sd" was written a moment ago and
        // still goes, along with its emptied folder. Temporary entries go by their last access.
        Cache.CleanUp(["AssetBundles/hero/hd"], retention);

        Assert.True(Cache.Exists("AssetBundles/hero/hd"));
        Assert.False(Directory.Exists(Data("AssetBundles/old")));
        Assert.True(Cache.Exists("Temp/kept_1"));
        Assert.False(File.Exists(Data("Temp/expired_2.gif")));
        Assert.False(File.Exists(Data("Temp/expired_2.meta")));
        Assert.False(File.Exists(Data("Temp/cut_3.part")));
        Assert.False(File.Exists(Data("Temp/orphan_4.png")));
    }

    [Fact]
    public void Deleting_the_last_entry_removes_its_emptied_folders_up_to_the_top_cache_folder()
    {
        Entry("Temp/b_1", ".png", 1);
        Cache.Delete("Temp/b_1", removeEmptyFolders: true);

        // Temp held nothing but this entry, so it goes too, while the data folder above it must
        // stay.
        Assert.False(Directory.Exists(Data("Temp")));
        Assert.True(Directory.Exists(test.DataFolder));
    }

    /// <summary>
    /// Either part can climb out: "hero" with "../../escape" would resolve to "escape", beside the
    /// bundles folder instead of in it.
    /// </summary>
    [Theory]
    [InlineData("../lastPatch", null)]
    [InlineData("hero", "../../escape")]
    public void An_entry_path_that_leaves_the_bundles_folder_is_refused(string resource, string? variant) =>
        Assert.Throws<ArgumentException>(() => AssetsUtility.GetEntryPath(resource, variant));

    public void Dispose() => test.Dispose();
}
