/*
 * Answers real HTTP requests inside the test process. The constructor finds a port, starts the
 * listener and leaves Serve running in the background, which passes each request to Answer on a
 * task of its own. Answer looks up the handler by path, and a path without one gets 404. Routes
 * may be added or replaced while requests come in. Dispose stops the listener, and the exception
 * this raises in the waiting Serve is what ends its loop.
 */
using System.Net;
using System.Net.Sockets;

namespace Nuzzleby.Framework.Tests.Assets;

/// <summary>An HTTP server on 127.0.0.1 answering each path with a handler the test gives.</summary>
sealed class LoopbackServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly Dictionary<string, Action<HttpListenerResponse>> routes = [];
    /// <summary>
    /// Guards routes, which tests write while pool threads read.
    /// </summary>
    readonly Lock gate = new();

    public LoopbackServer()
    {
        var port = FreePort();
        BaseUrl = $"http://127.0.0.1:{port}";
        listener.Prefixes.Add(BaseUrl + "/");
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string BaseUrl { get; }

    public void Route(string path, Action<HttpListenerResponse> handler)
    {
        lock (gate) routes[path] = handler;
    }

    async Task Serve()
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
            // Each request on its own, so a handler that holds its answer back holds back no other.
            _ = Task.Run(() => Answer(context));
        }
    }

    void Answer(HttpListenerContext context)
    {
        Action<HttpListenerResponse>? handler;
        // AbsolutePath leaves out the query. The handler runs outside the lock, so one that waits
        // does not block Route.
        lock (gate) routes.TryGetValue(context.Request.Url!.AbsolutePath, out handler);
        try
        {
            if (handler is null) context.Response.StatusCode = 404;
            else handler(context.Response);
            context.Response.Close();
        }
        catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
        {
        }
    }

    public static void Send(HttpListenerResponse response, byte[] body, string contentType)
    {
        response.ContentType = contentType;
        // The length goes out with the headers, so it must be set before the first write.
        response.ContentLength64 = body.Length;
        response.OutputStream.Write(body);
    }

    /// <summary>Promises more bytes than it sends, then drops the connection.</summary>
    public static void SendTruncated(HttpListenerResponse response, byte[] body)
    {
        response.ContentType = "image/png";
        response.ContentLength64 = body.Length * 4L;
        response.OutputStream.Write(body);
        // Pushes the headers and the partial body out before the abort, so the client sees a good
        // status and then a cut.
        response.OutputStream.Flush();
        response.Abort();
    }

    static int FreePort()
    {
        // Port 0 lets the system choose a free port. It is released on return, so that the
        // listener, whose prefix must name a port, can take it.
        using var socket = new TcpListener(IPAddress.Loopback, 0);
        socket.Start();
        return ((IPEndPoint)socket.LocalEndpoint).Port;
    }

    public void Dispose()
    {
        listener.Stop();
        listener.Close();
    }
}
