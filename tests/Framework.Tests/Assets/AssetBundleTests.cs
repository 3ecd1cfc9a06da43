/*
 * Checks that a bundle serves the files it holds and that a faulty one is refused with an
 * exception naming its path. TestBundles builds the archives in memory, Written puts them on disk
 * and AssetBundle.Load reads them. Loaded bundles are found through static members, so Dispose
 * unloads them all to keep one test from affecting the next.
 */
using System.Text;
using Nuzzleby.Engine.Storage;

namespace Nuzzleby.Framework.Tests.Assets;

public sealed class AssetBundleTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("nuzzleby-bundles-").FullName;

    string Written(byte[] bytes)
    {
        var path = Path.Combine(folder, Guid.NewGuid().ToString("N") + ".bundle");
        File.WriteAllBytes(path, bytes);
        return path;
    }

    [Fact]
    public void A_bundle_serves_its_files_and_is_loaded_once_by_name_until_unloaded()
    {
        var path = Written(TestBundles.Bytes(version: 3));

        var bundle = AssetBundle.Load(path)!;

        Assert.Equal(("places", 3u), (bundle.Name, bundle.Version));
        Assert.Equal(TestBundles.Files["portraits/hero.png"], bundle.ReadBytes("portraits/hero.png"));
        Assert.Equal(["portraits/hero.png", "readme.txt"], bundle.AssetNames.Order(StringComparer.Ordinal));
        // The manifest is in the archive but is not served as an asset, nor listed among the names
        // above.
        Assert.Null(bundle.ReadBytes("manifest.json"));
        // This is another file at another path, yet loading gives null because a bundle named
        // "places" is already loaded.
        Assert.Null(AssetBundle.Load(Written(TestBundles.Bytes())));
        Assert.Same(bundle, AssetBundle.FindLoaded("places"));
        bundle.Unload();
        Assert.Null(AssetBundle.FindLoaded("places"));
    }

    public static TheoryData<string, byte[]> Refused
    {
        get
        {
            var whole = TestBundles.Bytes();
            // The damage is done to a clone, so the truncated row is still cut from an intact
            // archive and fails for its own reason.
            var damaged = (byte[])whole.Clone();
            // A byte of a stored file's content: the archive still opens, the digest no longer matches.
            var at = Encoding.UTF8.GetString(damaged).IndexOf("two files", StringComparison.Ordinal);
            damaged[at] ^= 0x20;
            return new()
            {
                { "truncated", whole[..(whole.Length / 2)] },
                { "not an archive", Encoding.UTF8.GetBytes("<html>Gateway</html>") },
                { "damaged", damaged },
                { "digest of other files", TestBundles.Bytes(hash: new string('0', 64)) },
                { "another format", TestBundles.Bytes(format: 2) },
                { "a path out of the bundle", TestBundles.Bytes(files: new Dictionary<string, byte[]> { ["../../lastPatch.json"] = [1] }) },
                { "an absolute path", TestBundles.Bytes(files: new Dictionary<string, byte[]> { ["/etc/x"] = [1] }) },
                { "a backslashed path", TestBundles.Bytes(files: new Dictionary<string, byte[]> { [@"..\x"] = [1] }) },
                { "no manifest", NoManifest() },
            };
        }
    }

    static byte[] NoManifest()
    {
        using var memory = new MemoryStream();
        // The archive writes its directory when disposed, so this inner block must end before the
        // bytes are taken; leaveOpen keeps the stream usable after that.
        using (var archive = new System.IO.Compression.ZipArchive(memory, System.IO.Compression.ZipArchiveMode.Create, leaveOpen: true))
            archive.CreateEntry("readme.txt");
        return memory.ToArray();
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_bundle_that_is_not_whole_and_inside_itself_is_refused_and_not_loaded(string what, byte[] bytes)
    {
        var path = Written(bytes);

        var refusal = Assert.Throws<AssetBundleException>(() => AssetBundle.Load(path));

        Assert.Contains(path, refusal.Message, StringComparison.Ordinal);
        // A refused bundle must leave nothing behind in the list of loaded ones. The row's label
        // serves only as the failure message.
        Assert.True(AssetBundle.AllLoaded.Count == 0, what);
    }

    public void Dispose()
    {
        // A bundle left loaded would make a later Load of the same name return null. Unloading
        // comes before the folder with the bundle files is deleted.
        TestBundles.UnloadAll();
        Directory.Delete(folder, recursive: true);
    }
}
