using System.Net;
using System.Net.Sockets;
using System.Text;
using ZanyxMerge.CloudSupport;

namespace ZanyxMerge.Game.Tests.Online;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 that answers every request with the current body and status, and keeps
/// the path of each; while <see cref="Silent"/> it holds requests open and never answers.
/// </summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    private readonly HttpListener _listener;
    private readonly Task _loop;

    public LoopbackHttpServer()
    {
        _listener = LoopbackListener.Start(out string url);
        Url = url;
        _loop = Task.Run(ServeAsync);
    }

    public string Url { get; }

    public string Body { get; set; } = "{}";

    /// <summary>Sent instead of <see cref="Body"/> when set.</summary>
    public byte[]? Bytes { get; set; }

    public string ContentType { get; set; } = "application/json";

    public int Status { get; set; } = 200;

    public bool Silent { get; set; }

    /// <summary>When set, the answer promises the whole body but the connection is cut after this many bytes.</summary>
    public int? CutAfter { get; set; }

    public System.Collections.Concurrent.ConcurrentQueue<string> Paths { get; } = new();

    public int Requests;

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception) when (!_listener.IsListening)
            {
                return;
            }
            Interlocked.Increment(ref Requests);
            Paths.Enqueue(context.Request.Url!.AbsolutePath);
            if (Silent) continue;
            var bytes = Bytes ?? Encoding.UTF8.GetBytes(Body);
            context.Response.StatusCode = Status;
            context.Response.ContentType = ContentType;
            context.Response.ContentLength64 = bytes.Length;
            try
            {
                if (CutAfter is { } cut)
                {
                    await context.Response.OutputStream.WriteAsync(bytes.AsMemory(0, Math.Min(cut, bytes.Length)));
                    await context.Response.OutputStream.FlushAsync();
                    context.Response.Abort();
                    continue;
                }
                await context.Response.OutputStream.WriteAsync(bytes);
                context.Response.Close();
            }
            catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
            {
                // The client gave up reading (a body past its limit).
            }
        }
    }


    public void Dispose()
    {
        // Close alone: after a Stop, the managed listener binds the port again to remove its prefixes, and
        // fails when another test has taken it meanwhile.
        _listener.Close();
        try
        {
            _loop.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
        }
    }
}
