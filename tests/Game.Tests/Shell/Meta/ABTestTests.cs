/*
 * Checks that an A/B key is registered and logged on first read, that a set value overrides the
 * default, and that an applier runs at once and again on later sets.
 */
using Nuzzleby.Engine.Diagnostics;
using Nuzzleby.Game.Shell.Cheats;

namespace Nuzzleby.Game.Tests.Shell.Meta;

[Collection("shell")]
public sealed class ABTestTests
{
    [Fact]
    public void A_key_registers_once_and_its_applier_follows_exact_sets()
    {
        using var test = new TestWorld();
        var infos = new List<string>();
        test.Log.AddSink(e =>
        {
            if (e.Level == LogLevel.Info) infos.Add(e.Message);
        });
        // A fresh key per run, so no earlier registration can answer for it.
        var key = "coins_" + Guid.NewGuid().ToString("N");
        Assert.Equal("A", ABTest.GetABTestValue(key, "A"));
        Assert.Equal("A", ABTest.GetABTestValue(key, "A"));
        Assert.Equal(["ABTest " + key + " registered."], infos);

        ABTest.SetABTestValue(key, "B");
        Assert.Equal("B", ABTest.GetABTestValue(key, "A"));
        var applied = new List<string>();
        ABTest.ApplyABTest(key, "A", applied.Add);
        // The upper-case key is a different key, so "C" never reaches the applier.
        ABTest.SetABTestValue(key.ToUpperInvariant(), "C");
        ABTest.SetABTestValue(key, "D");
        Assert.Equal(["B", "D"], applied);
        Assert.Single(infos);
    }
}
