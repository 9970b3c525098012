using System.Net;
using System.Net.Sockets;

namespace ZanyxMerge.CloudSupport;

/// <summary>An HTTP listener on a free port of 127.0.0.1, for the test servers.</summary>
internal static class LoopbackListener
{
    /// <summary>
    /// A port found free can be handed out again before it is listened on, even to another server of this
    /// process (tests run side by side); listening on it then fails, and a new port is tried.
    /// </summary>
    public static HttpListener Start(out string url)
    {
        for (int attempt = 1; ; attempt++)
        {
            url = $"http://127.0.0.1:{FreePort()}/";
            var listener = new HttpListener();
            listener.Prefixes.Add(url);
            try
            {
                listener.Start();
                return listener;
            }
            catch (HttpListenerException) when (attempt < 10)
            {
                listener.Close();
            }
        }
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
