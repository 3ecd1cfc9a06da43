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
        Assert.Same(first, config.GetDeserializedPropertyTree<ConsentConfigNode>("consent"));
        Assert.Equal("X", first.consentStatusDataTypeName);
        Assert.True(first.maskAdvertisingIdentifierValueWhenNotRequired);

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

        Assert.Equal("Important Notice", view.popupTitle);
        Assert.Null(consent.consentTypeViewConfigurations);
        var error = Assert.Single(test.Errors, e => e.Contains("Json deserialization exception"));
        Assert.Contains("Core/config", error);
        Assert.Contains(key, error);
        Assert.Contains(line, error);
    }

    [Fact]
    public void Paths_resolve_child_by_child_and_duplicate_keys_always_throw()
    {
        using var test = new TestWorld();
        Exceptions.Initialize(Sandrake.Serialization.Json.Json.GetPropertyTreeFromJson("{\"throwExceptions\":\"false\"}"));
        var tree = Sandrake.Serialization.Json.Json.GetPropertyTreeFromJson("{\"a\":{\"b\":{\"c\":\"1\"}}}");

        Assert.Equal("1", tree.GetProperty("a/b/c")!.Value);
        Assert.Null(tree.GetPropertyTree("missing"));
        Assert.Empty(test.Warnings);
        Assert.Null(tree.GetPropertyTree("missing/b"));
        Assert.Contains(test.Warnings, w => w.Contains("Requested path missing/b cannot be resolved"));
        Assert.Throws<ArgumentException>(() => tree.AddProperty("a", "2"));
        Exceptions.Deinitialize();
    }

    [Fact]
    public void Three_way_merge_takes_the_first_then_the_second_then_null()
    {
        var json = Sandrake.Serialization.Json.Json.GetPropertyTreeFromJson;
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
        node.UpdatedExternally += () => told++;

        config.Update(Sandrake.Serialization.Json.Json.GetPropertyTreeFromJson("{\"core.default_pp_screen\":{\"popupTitle\":\"New\"}}"));

        Assert.Equal("New", node.popupTitle);
        Assert.Equal("Privacy Policy", node.privacyPolicyButtonLabel);
        Assert.Equal(1, told);
    }
}
