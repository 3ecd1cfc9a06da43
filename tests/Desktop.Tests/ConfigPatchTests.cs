using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Nuzzleby.Playtest;
using Nuzzleby.Playtest.Reliability;

namespace Nuzzleby.Desktop.Tests;

/// <summary>
/// A configuration patch stored by an earlier run, met by the real program's start: kept and merged while the
/// program ships the configuration it was made for, wiped once a build ships another.
/// </summary>
public sealed class ConfigPatchTests
{
    /// <summary>Whether a connection reached the listener within the time (the game's requests run in real time).</summary>
    static bool Asked(TcpListener listener, TimeSpan limit)
    {
        var deadline = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < deadline)
        {
            if (listener.Pending()) return true;
            Thread.Sleep(20);
        }
        return listener.Pending();
    }

    static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    [Fact]
    public void The_build_writes_the_digest_of_the_configuration_it_ships() =>
        Assert.Equal(Sandrake.Data.Config.ConfigHash.HashValue, Md5(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "Core", "config.json"))));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stored_patch_survives_a_start_with_its_configuration_and_is_wiped_when_the_configuration_changed(bool changed)
    {
        // The patch points the remote values at this listener, so the game asking it shows the patch applied.
        using var remote = new TcpListener(IPAddress.Loopback, 0);
        remote.Start();
        var patch = $$$"""{"desktop_services":{"remoteConfigUrl":"http://127.0.0.1:{{{((IPEndPoint)remote.LocalEndpoint).Port}}}/remote"}}""";
        var storedFor = changed ? Md5("{\"an\":\"older configuration\"}") : Sandrake.Data.Config.ConfigHash.HashValue;
        var data = Directory.CreateTempSubdirectory("nuzzleby-patch-").FullName;
        File.WriteAllText(Path.Combine(data, "lastPatch.json"), patch);
        File.WriteAllText(Path.Combine(data, "lastCounterPatch.json"), """{"desktop_services":{"remoteConfigUrl":""}}""");
        File.WriteAllText(Path.Combine(data, "preferences.json"), $$$"""
            {"ints":{"consent_status_PrivacyPolicy":1,"consent_status_Analytics":1},"floats":{},
             "strings":{"Core_PatchedConfigHash":"{{{storedFor}}}","Core_LastPatchId":"{{{Md5(patch)}}}"}}
            """);
        using var display = VirtualDisplay.StartPrivate();
        try
        {
            using (var game = new GameProcess(Path.Combine(AppContext.BaseDirectory, "Nuzzleby"), data, display.Name))
            {
                Assert.True(game.WaitFor("scene Boot loaded", TimeSpan.FromSeconds(60)), "the game never booted");
                Assert.Equal(!changed, Asked(remote, TimeSpan.FromSeconds(changed ? 8 : 40)));
                game.Kill();
            }

            Assert.Equal(!changed, File.Exists(Path.Combine(data, "lastPatch.json")));
            Assert.Equal(!changed, File.Exists(Path.Combine(data, "lastCounterPatch.json")));
            var strings = JsonNode.Parse(File.ReadAllText(Path.Combine(data, "preferences.json")))!["strings"]!;
            Assert.Equal(changed ? "" : storedFor, (string?)strings["Core_PatchedConfigHash"]);
            Assert.Equal(changed ? "" : Md5(patch), (string?)strings["Core_LastPatchId"]);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
