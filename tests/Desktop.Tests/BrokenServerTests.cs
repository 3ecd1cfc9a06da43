/*
 * Runs the built game as a separate process against two loopback servers that give the same bad
 * reply, once for each row of Replies. The servers come first, then a copy of the program whose
 * configuration names their addresses, then the data folder and the display, because the game
 * needs all of them when it starts. The test judges the game from outside, by its log, window,
 * output and whether it still runs. OneReplyServer answers for the remote values, CrossPromoServer
 * for the cross-promotion queue.
 */
using System.Net;
using System.Text;
using Nuzzleby.Playtest;
using Nuzzleby.Playtest.Reliability;
using Nuzzleby.StandIns.CrossPromo;

namespace Nuzzleby.Desktop.Tests;

/// <summary>
/// The real program pointed by its configuration at a cross-promotion server and a remote-values address that
/// answer badly: it starts, plays, and logs each bad answer as a handled error, never crashing or hanging.
/// </summary>
public sealed class BrokenServerTests
{
    /// <summary>
    /// The string and the object are never closed, so this stays invalid JSON even when all of its
    /// roughly 40 million characters are read.
    /// </summary>
    static readonly string Huge = "{\"ad_units\":\"" + new string('x', 40_000_000);

    /// <summary>
    /// Each row holds a name for the failure messages, the status, the body, the content type and a
    /// delay in seconds. The slow row's body is valid JSON with status 200, so only its 12-second
    /// delay is wrong: the cross-promotion's time limit is set to 2 seconds below.
    /// </summary>
    public static TheoryData<string, int, string, string, double> Replies => new()
    {
        { "truncated JSON", 200, "{\"REVIEW_MODE\":\"1.0\",\"INTERSTITIAL_", "application/json", 0 },
        { "wrong types", 200, "[1,true,{\"ad_units\":7}]", "application/json", 0 },
        { "huge body", 200, Huge, "application/json", 0 },
        { "wrong content", 200, "<!doctype html><html><body>Gateway</body></html>", "text/html", 0 },
        { "slow", 200, "{}", "application/json", 12 },
        { "server error", 500, "oops", "text/plain", 0 },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void The_game_starts_plays_and_logs_a_bad_reply_without_crashing(string name, int status, string body, string contentType, double delay)
    {
        using var crossPromo = new CrossPromoServer(Path.Combine(AppContext.BaseDirectory, "assets"));
        crossPromo.Fault = new QueueFault(status, body, TimeSpan.FromSeconds(delay), contentType);
        using var remote = new OneReplyServer(status, body, contentType, TimeSpan.FromSeconds(delay));
        // The addresses are changed in a copy, so tests that run the program from the output
        // folder still meet the shipped configuration.
        using var program = new ProgramCopy(config =>
        {
            config["desktop_services"]!["remoteConfigUrl"] = remote.Url;
            config["CrossPromo.Quolt"]!["serviceUrl"] = crossPromo.BaseUrl;
            config["CrossPromo.Quolt"]!["requestTimeoutSeconds"] = 2;
        });
        var data = Directory.CreateTempSubdirectory("nuzzleby-broken-").FullName;
        // A player who has answered the privacy notice, so the ads and the cross-promotion start at once.
        File.WriteAllText(Path.Combine(data, "preferences.json"), """{"ints":{"consent_status_PrivacyPolicy":1,"consent_status_Analytics":1},"floats":{},"strings":{}}""");
        using var display = VirtualDisplay.StartPrivate();
        using var game = new GameProcess(Path.Combine(program.Folder, "Nuzzleby"), data, display.Name);
        try
        {
            Assert.True(game.WaitFor("scene Stage01_Park loaded", TimeSpan.FromSeconds(60)), $"{name}: the game never got to the first stage\n{Log(game)}");
            Assert.True(game.FindWindow(), $"{name}: no window");
            Assert.True(game.WaitFor("error: Remote configuration from", TimeSpan.FromSeconds(40)), $"{name}: the bad remote values were never reported\n{Log(game)}");
            Assert.True(game.WaitFor("error: [quolt]", TimeSpan.FromSeconds(40)), $"{name}: the bad queue reply was never reported\n{Log(game)}");
            // Shows that a queue request did reach the server, so the logged error is not just
            // that of an address nobody answered.
            Assert.True(crossPromo.QueueRequests.Count > 0);

            // Still playing: the ready screen takes its tap and the stage begins.
            Thread.Sleep(1500);
            game.Click(540, 960);
            Assert.True(game.WaitFor("touch 0 up", TimeSpan.FromSeconds(10)), $"{name}: the game took no tap\n{Log(game)}");
            Assert.False(game.HasExited, $"{name}: the game ended\n{Log(game)}");

            // Errors are counted in the game's own log, whatever the native libraries print beside it.
            var lines = game.Lines;
            // A line that starts like this is a .NET stack frame, so an exception logged with its
            // trace fails the test.
            Assert.DoesNotContain(lines, static l => l.StartsWith("   at ", StringComparison.Ordinal));
            Assert.DoesNotContain(game.Output, static l => l.Contains("Unhandled exception", StringComparison.Ordinal));
            var errors = lines.Where(static l => l.StartsWith("error: ", StringComparison.Ordinal)).ToArray();
            Assert.Single(errors, static l => l.Contains("Remote configuration from", StringComparison.Ordinal));
            Assert.Single(errors, static l => l.Contains("[quolt]", StringComparison.Ordinal));
            // Each Single above fails on none as well as on two, so a total of two leaves no room
            // for another error.
            Assert.True(errors.Length == 2, $"{name}: other errors\n{string.Join('\n', errors)}");
        }
        finally
        {
            // The process has to end before its data folder is deleted, as it may still be writing
            // there.
            game.Kill();
            Directory.Delete(data, recursive: true);
        }
    }

    static string Log(GameProcess game) => string.Join('\n', game.Lines.TakeLast(30));

    /// <summary>An address on loopback that gives every request the same reply.</summary>
    sealed class OneReplyServer : IDisposable
    {
        readonly HttpListener listener = new();

        public OneReplyServer(int status, string body, string contentType, TimeSpan delay)
        {
            // Port 0 lets the system pick a free port. HttpListener needs the number in its
            // prefix, so it is read here and the port released before the listener takes it.
            var port = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
            port.Start();
            var number = ((IPEndPoint)port.LocalEndpoint).Port;
            port.Stop();
            Url = $"http://127.0.0.1:{number}/remote";
            listener.Prefixes.Add($"http://127.0.0.1:{number}/");
            listener.Start();
            var bytes = Encoding.UTF8.GetBytes(body);
            _ = Task.Run(async () =>
            {
                while (listener.IsListening)
                {
                    HttpListenerContext context;
                    try
                    {
                        context = await listener.GetContextAsync();
                    }
                    catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
                    {
                        return;
                    }
                    // Each reply has its own task, so a delayed one does not keep the loop from
                    // accepting the next request.
                    _ = Task.Run(async () =>
                    {
                        try
                        {
                            await Task.Delay(delay);
                            context.Response.StatusCode = status;
                            context.Response.ContentType = contentType;
                            context.Response.ContentLength64 = bytes.Length;
                            // A client that timed out may have hung up by now; the write's
                            // exception then ends this reply alone.
                            await context.Response.OutputStream.WriteAsync(bytes);
                            context.Response.Close();
                        }
                        catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException or IOException)
                        {
                        }
                    });
                }
            });
        }

        public string Url { get; }

        public void Dispose()
        {
            // Stopping makes the pending GetContextAsync throw, which ends the accept loop.
            listener.Stop();
            listener.Close();
        }
    }
}
