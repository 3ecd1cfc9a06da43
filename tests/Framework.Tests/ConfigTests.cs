/*
 * Follows the configuration from JSON text to a property tree, to typed nodes read from it on
 * demand, and to patches applied while those nodes are in use. Values that do not fit are logged
 * and not thrown, so the tests read the log that a TestWorld collects. Further tests cover the
 * platform record and a patch that a plugins service delivers at the start. Exceptions,
 * BuildPlatform and PatchingPlugins.Tracked are static, so the tests that use them clear or
 * restore them.
 */
using Sandrake;
using Sandrake.Config;
using Sandrake.Privacy;

namespace Nuzzleby.Framework.Tests;

public sealed class ConfigTests
{
    [Fact]
    public void Missing_node_gives_defaults_and_a_held_node_is_handed_out_again()
    {
        using var test = new TestWorld();
        var config = ConfigTools.LoadConfig("{\"consent\":{\"consentStatusDataTypeName\":\"X\"}}");

        var first = config.GetDeserializedPropertyTree<ConsentConfigNode>("consent");
        // The node must be the same object each time, since a later patch is written into it and
        // has to reach whoever holds it.
        Assert.Same(first, config.GetDeserializedPropertyTree<ConsentConfigNode>("consent"));
        Assert.Equal("X", first.consentStatusDataTypeName);
        // The text does not mention this field, so it keeps the default of its class.
        Assert.True(first.maskAdvertisingIdentifierValueWhenNotRequired);

        // This node is wholly absent from the text and is made from defaults alone.
        var view = config.GetDeserializedPropertyTree<PrivacyPolicyViewConfigNode>("core.default_pp_screen");
        Assert.Equal("Accept & Continue", view.acknowledgeButtonLabel);
        Assert.True(view.useLocalizationModule);
    }

    [Theory]
    [InlineData("{\"core.default_pp_screen\":{\"popupTitle\":\"Hello\",\n\"useLocalizationModule\":\"sometimes\"}}", "core.default_pp_screen/useLocalizationModule", "line 2")]
    [InlineData("{\"consent\":{\"consentTypeViewConfigurations\":[{\"consentType\":\"Everything\"}]}}", "consent/consentTypeViewConfigurations/0/consentType", "line 1")]
    public void A_value_that_does_not_fit_keeps_the_whole_node_at_its_defaults(string text, string key, string line)
    {
        using var test = new TestWorld();
        var config = ConfigTools.LoadConfig(text);
        var view = config.GetDeserializedPropertyTree<PrivacyPolicyViewConfigNode>("core.default_pp_screen");
        var consent = config.GetDeserializedPropertyTree<ConsentConfigNode>("consent");

        // In the first row "Hello" fits, but the bad value beside it discards the whole node, so
        // the title is the default again.
        Assert.Equal("Important Notice", view.popupTitle);
        Assert.Null(consent.consentTypeViewConfigurations);
        // Both nodes were read, yet only one error is expected, because an absent node gives its
        // defaults silently.
        var error = Assert.Single(test.Errors, e => e.Contains("Json deserialization exception"));
        Assert.Contains("Core/config", error);
        Assert.Contains(key, error);
        Assert.Contains(line, error);
    }

    [Fact]
    public void Paths_resolve_child_by_child_and_duplicate_keys_always_throw()
    {
        using var test = new TestWorld();
        // Turns throwing off, to show that a duplicate key throws whatever this setting says.
        Exceptions.Initialize(Sandrake.Serialization.Json.Json.GetPropertyTreeFromJson("{\"throwExceptions\":\"false\"}"));
        var tree = Sandrake.Serialization.Json.Json.GetPropertyTreeFromJson("{\"a\":{\"b\":{\"c\":\"1\"}}}");

        Assert.Equal("1", tree.GetProperty("a/b/c")!.Value);
        // A missing last step gives a quiet null, while a missing step on the way also warns. The
        // log must therefore be checked between the two calls.
        Assert.Null(tree.GetPropertyTree("missing"));
        Assert.Empty(test.Warnings);
        Assert.Null(tree.GetPropertyTree("missing/b"));
        Assert.Contains(test.Warnings, w => w.Contains("Requested path missing/b cannot be resolved"));
        Assert.Throws<ArgumentException>(() => tree.AddProperty("a", "2"));
        // The setting is static and would otherwise reach later tests.
        Exceptions.Deinitialize();
    }

    [Fact]
    public void Three_way_merge_takes_the_first_then_the_second_then_null()
    {
        var json = Sandrake.Serialization.Json.Json.GetPropertyTreeFromJson;
        // The first tree gives only the keys and their order. x is found in the second tree, y
        // only in the third, and z and t in neither, so they become null and their own values 3
        // and {} are dropped.
        var merged = ConfigTools.ThreeWayMerge(json("{\"x\":1,\"y\":2,\"z\":3,\"t\":{}}"), json("{\"x\":\"a\"}"), json("{\"y\":\"b\"}"));
        Assert.Equal("{\"x\":\"a\",\"y\":\"b\",\"z\":null,\"t\":null}", Sandrake.Serialization.Json.Json.GetJsonFromPropertyTree(merged));
    }

    [Fact]
    public void A_patch_updates_a_live_node_and_tells_it()
    {
        using var test = new TestWorld();
        var config = ConfigTools.LoadConfig("{\"core.default_pp_screen\":{\"popupTitle\":\"Old\"}}");
        var node = config.GetDeserializedPropertyTree<PrivacyPolicyViewConfigNode>("core.default_pp_screen");
        var told = 0;
        // Counts the calls, so that a node told twice for one patch would fail as well.
        node.UpdatedExternally += () => told++;

        config.Update(Sandrake.Serialization.Json.Json.GetPropertyTreeFromJson("{\"core.default_pp_screen\":{\"popupTitle\":\"New\"}}"));

        // The node was not fetched again, so the patch must have been written into the object
        // already held. The button label is not in the patch and stays as it was.
        Assert.Equal("New", node.popupTitle);
        Assert.Equal("Privacy Policy", node.privacyPolicyButtonLabel);
        Assert.Equal(1, told);
    }

    /// <summary>
    /// One member for each case the patcher treats differently: a plain value, an array, a nested
    /// object, a dictionary whose keys are not text, and a map that is not a plain dictionary.
    /// </summary>
    public sealed class PatchedNode
    {
        public string title = "";
        public int[] slots = [1, 2];
        public PatchedPart inner = new();
        public Dictionary<Version, int> byVersion = [];
        public Tally tally = new();

        /// <summary>
        /// Puts the whole node on one line, so that a row also shows what must not change. Once
        /// loaded with the title "Old" it reads "Old|1,2|1|0|0|0".
        /// </summary>
        public string State => $"{title}|{string.Join(',', slots)}|{string.Join(',', inner.steps)}|{inner.size}|{byVersion.Count}|{tally.Count}";
    }

    public sealed class PatchedPart
    {
        public int[] steps = [1];
        public int size;
    }

    /// <summary>A map that is a generic dictionary only, not a plain one.</summary>
    public sealed class Tally : IDictionary<string, int>
    {
        readonly Dictionary<string, int> counts = [];

        /// <summary>
        /// Dictionary implements the members that take a pair only through this interface, so they
        /// must be called through it.
        /// </summary>
        ICollection<KeyValuePair<string, int>> Pairs => counts;

        public int this[string key] { get => counts[key]; set => counts[key] = value; }

        public ICollection<string> Keys => counts.Keys;

        public ICollection<int> Values => counts.Values;

        public int Count => counts.Count;

        public bool IsReadOnly => false;

        public void Add(string key, int value) => counts.Add(key, value);

        public void Add(KeyValuePair<string, int> item) => Pairs.Add(item);

        public void Clear() => counts.Clear();

        public bool Contains(KeyValuePair<string, int> item) => Pairs.Contains(item);

        public bool ContainsKey(string key) => counts.ContainsKey(key);

        public void CopyTo(KeyValuePair<string, int>[] array, int arrayIndex) => Pairs.CopyTo(array, arrayIndex);

        public bool Remove(string key) => counts.Remove(key);

        public bool Remove(KeyValuePair<string, int> item) => Pairs.Remove(item);

        public bool TryGetValue(string key, out int value) => counts.TryGetValue(key, out value);

        public IEnumerator<KeyValuePair<string, int>> GetEnumerator() => counts.GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }

    /// <summary>
    /// An array of the same length is overwritten, [1,2] becoming [7,8], but a longer one is
    /// refused whole. In the "inner" row the two steps do not fit the one slot, yet size still
    /// becomes 3. The title is "New" in each row, so a refused member does not hold back its
    /// neighbours.
    /// </summary>
    [Theory]
    [InlineData("\"slots\":[7,8]", "New|7,8|1|0|0|0", null)]
    [InlineData("\"colour\":\"red\"", "New|1,2|1|0|0|0", "Could not find field `colour` for object of type <Nuzzleby.Framework.Tests.ConfigTests+PatchedNode>")]
    [InlineData("\"slots\":[7,8,9]", "New|1,2|1|0|0|0", "Dynamic expansion of arrays is not supported through reflection. Array will not be updated!")]
    [InlineData("\"inner\":{\"steps\":[4,5],\"size\":3}", "New|1,2|1|3|0|0", "Dynamic expansion of arrays is not supported through reflection. Array will not be updated!")]
    [InlineData("\"byVersion\":{\"1.0\":1}", "New|1,2|1|0|0|0", "Can't update contents in dictionary of type <System.Collections.Generic.Dictionary`2[System.Version,System.Int32]>. The key needs to be a string, enum, or a primitive")]
    [InlineData("\"tally\":{\"a\":1}", "New|1,2|1|0|0|0", "Couldn't cast the object of type <Nuzzleby.Framework.Tests.ConfigTests+Tally> to dictionary")]
    public void A_live_node_takes_what_of_a_patch_fits_and_names_what_it_leaves(string member, string state, string? logged)
    {
        using var test = new TestWorld();
        var config = ConfigTools.LoadConfig("{\"n\":{\"title\":\"Old\"}}");
        var node = config.GetDeserializedPropertyTree<PatchedNode>("n");
        // Drops what starting and loading logged, so that only the patch's own messages are
        // compared.
        test.Lines.Clear();

        config.Update(Sandrake.Serialization.Json.Json.GetPropertyTreeFromJson("{\"n\":{\"title\":\"New\"," + member + "}}"));

        Assert.Equal(state, node.State);
        // Information lines are left out. A refused member must give exactly one warning or error.
        var lines = test.Lines.Where(l => l.Level >= Nuzzleby.Engine.Diagnostics.LogLevel.Warning).Select(l => l.Message);
        if (logged is null) Assert.Empty(lines);
        else Assert.Equal(logged, Assert.Single(lines));
    }

    /// <summary>
    /// A null record means that no file is written. A line break after the number is accepted,
    /// while a name in place of a number gives Unknown, as the number 6 does.
    /// </summary>
    [Theory]
    [InlineData(null, Platform.MissingPlatformFile, "Unknown")]
    [InlineData("9\n", Platform.Linux, "Linux")]
    [InlineData("5", Platform.WSAPlayer, "WSAPlayer")]
    [InlineData("12", Platform.Switch, "Nintendo Switch")]
    [InlineData("6", Platform.Unknown, "Unknown")]
    [InlineData("linux", Platform.Unknown, "Unknown")]
    public void The_platform_record_is_read_from_the_build_and_a_reload_tells_of_a_change(string? record, Platform platform, string name)
    {
        using var test = new TestWorld();
        var changes = new List<Platform>();
        // The event is static, so the handler must come off again in the finally block. Two
        // delegates made from changes.Add on the same list are equal, which lets the removal find
        // it.
        BuildPlatform.platformChanged += changes.Add;
        try
        {
            // Reads the world's still missing record first, so that the test starts from
            // MissingPlatformFile whatever ran before. The change this may report is then
            // discarded.
            BuildPlatform.Reload();
            changes.Clear();
            if (record is not null)
            {
                Directory.CreateDirectory(Path.Combine(test.AssetsFolder, "Core", "BuildDefines"));
                File.WriteAllText(Path.Combine(test.AssetsFolder, "Core", "BuildDefines", "platformInfo.txt"), record);
            }
            BuildPlatform.Reload();
            Assert.Equal((platform, name), (BuildPlatform.Current, BuildPlatform.DisplayName(BuildPlatform.Current)));
            // Without a record the second reload finds the same platform as the first, so no
            // change is told.
            Assert.Equal(platform == Platform.MissingPlatformFile ? [] : [platform], changes);
        }
        finally
        {
            BuildPlatform.platformChanged -= changes.Add;
        }
    }

    [Fact]
    public void The_remote_patch_handler_applies_the_plugins_patch_after_the_start_and_stores_it()
    {
        // With three dollar signs only triple braces are filled in, so the JSON's own braces stay
        // as text. The plugins service is named together with its assembly, which is this test
        // assembly.
        using var test = new TestWorld($$$"""
            {"servicesFacade":{"initializeCoreAutomatically":true,"remoteConfigHandlerTypeName":"{{{typeof(PluginsRemoteConfigHandler).FullName}}}",
              "servicesConfig":{"pluginsServiceType":"{{{typeof(PatchingPlugins).FullName}}}, {{{typeof(PatchingPlugins).Assembly.GetName().Name}}}"}},
             "PluginsRemoteHandlerConfig":{"coreDiffKey":"core_diff"},
             "CoreAssets":{"timeout":60000}}
            """);
        PatchingPlugins.Tracked.Clear();

        Core.Setup(test.World, new Sandrake.Native.DevicePlatform());
        // The patch comes in after the start, so a few frames must pass before the configuration
        // shows it.
        test.World.RunFrames(3);

        Assert.True(Core.IsInitialized);
        // The timeout of 60000 given above has been replaced by the one from PatchingPlugins, and
        // the patch file holds that patch's text unchanged.
        Assert.Equal("5", Core.Config!.GetProperty("CoreAssets/timeout")?.Value);
        Assert.Equal("{\"CoreAssets\":{\"timeout\":5}}", File.ReadAllText(Path.Combine(test.DataFolder, ConfigTools.LastPatchFile)));
        // These tests run without the program's build digest, so the configuration counts as not the shipped one.
        Assert.Equal(["core_config_hash_mismatch"], PatchingPlugins.Tracked);
    }

    sealed class NotesNode : SerializedConfigNode
    {
        public override string Key => "notes";
    }

    [Fact]
    public void A_serialized_node_keeps_free_form_values_by_path_and_writes_them_back_to_its_text()
    {
        var node = new NotesNode { serializedGenericData = """{"kept":{"a":"1"}}""" };

        // Neither "made" nor "on" exists yet, so setting the value has to create them on the way.
        node.SetValue("made/on/demand", "2");
        Assert.Equal(("1", "2", null), (node.GetValue("kept/a"), node.GetValue("made/on/demand"), node.GetValue("kept/none")));
        Assert.True(node.IsDirty);
        // Writes the values back into serializedGenericData and clears the dirty mark.
        node.OnWillSerialize();

        // A second node made from the text alone shows that the old and the new value both reached
        // it.
        var again = new NotesNode { serializedGenericData = node.serializedGenericData };
        Assert.False(node.IsDirty);
        Assert.Equal(("1", "2"), (again.GetValue("kept/a"), again.GetValue("made/on/demand")));
    }
}

/// <summary>A plugins service whose remote configuration carries a configuration patch.</summary>
public sealed class PatchingPlugins : CoreService, IPluginsService
{
    /// <summary>
    /// Static because the framework creates the service from its type name, so the test holds no
    /// instance to ask.
    /// </summary>
    public static readonly List<string> Tracked = [];

    protected override void Initialize() { }

    /// <summary>
    /// Answers only the key that the test configures as coreDiffKey. The patch is itself a string
    /// of JSON, and any other key gives null.
    /// </summary>
    public string? GetRemoteConfigValue(string key) => key == "core_diff" ? "{\"CoreAssets\":{\"timeout\":5}}" : null;

    public void TrackEvent(string name) => Tracked.Add(name);
}
