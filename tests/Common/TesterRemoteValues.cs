/*
 * Serves one fixed JSON answer over HTTP on loopback and writes the files that point a game's data
 * folder at it. The constructor chooses the port, builds the address and starts the answering
 * loop; the stored patch is built from that address. Store it before the game starts on the
 * folder, and keep this object undisposed while the game may still ask.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Nuzzleby.Testing;

/// <summary>
/// Remote values on loopback that switch the test overlay on, as a tester's remote configuration does, and the
/// stored configuration patch that points the game's remote values at them.
/// </summary>
public sealed class TesterRemoteValues : IDisposable
{
    readonly HttpListener listener = new();

    public TesterRemoteValues()
    {
        // Port 0 lets the system pick a free port; the probe socket stops before the listener
        // takes that number.
        var socket = new TcpListener(IPAddress.Loopback, 0);
        socket.Start();
        var port = ((IPEndPoint)socket.LocalEndpoint).Port;
        socket.Stop();
        Url = $"http://127.0.0.1:{port}/remote";
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        var body = Encoding.UTF8.GetBytes("""{"TESTER_GUI_ON":"TRUE"}""");
        _ = Task.Run(async () =>
        {
            while (listener.IsListening)
            {
                try
                {
                    var context = await listener.GetContextAsync();
                    context.Response.ContentType = "application/json";
                    context.Response.ContentLength64 = body.Length;
                    await context.Response.OutputStream.WriteAsync(body);
                    context.Response.Close();
                }
                catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException or IOException)
                {
                    // Stopping the listener makes the pending wait throw, which ends the loop
                    // here; a failed exchange while it still listens only moves on to the next
                    // request.
                    if (!listener.IsListening) return;
                }
            }
        });
    }

    public string Url { get; }

    public string Patch => $$$"""{"desktop_services":{"remoteConfigUrl":"{{{Url}}}"}}""";

    /// <summary>Stores the patch in a data folder as an applied patch is stored, for the program this test runs.</summary>
    public void StoreIn(string dataFolder)
    {
        File.WriteAllText(Path.Combine(dataFolder, "lastPatch.json"), Patch);
        File.WriteAllText(Path.Combine(dataFolder, "lastCounterPatch.json"), """{"desktop_services":{"remoteConfigUrl":""}}""");
        var file = Path.Combine(dataFolder, "preferences.json");
        // An earlier run's preferences are kept, and only the two strings below are replaced.
        var preferences = File.Exists(file) ? JsonNode.Parse(File.ReadAllText(file))!.AsObject() : new JsonObject { ["ints"] = new JsonObject(), ["floats"] = new JsonObject() };
        var strings = preferences["strings"] as JsonObject ?? [];
        preferences["strings"] = strings;
        strings["Core_PatchedConfigHash"] = Sandrake.Data.Config.ConfigHash.HashValue;
        // The id is the lowercase hex MD5 of the patch text written above, so it changes with the
        // port.
        strings["Core_LastPatchId"] = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(Patch)));
        File.WriteAllText(file, preferences.ToJsonString());
    }

    public void Dispose()
    {
        listener.Stop();
        listener.Close();
    }
}
