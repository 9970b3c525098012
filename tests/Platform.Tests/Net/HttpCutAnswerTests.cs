/*
 * Checks the client against a real socket, with the server side running as a task beside the
 * request. Of the 1000 bytes promised, the cases send none or 500, so the failure comes after a
 * successful status line.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace ZanyxMerge.Platform.Tests.Net;

/// <summary>A server on 127.0.0.1 that promises a body and hangs up halfway: the request fails, it never throws.</summary>
public class HttpCutAnswerTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(500)]
    public async Task AnAnswerCutShortIsAFailedRequest(int sent)
    {
        // Port 0 lets the system pick a free port, which is known only after `Start`; the URL is
        // therefore built afterwards.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var url = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/data/video/fusion_01.mp4";
        var serve = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync();
            var stream = client.GetStream();
            var buffer = new byte[4096];
            _ = await stream.ReadAsync(buffer);
            await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Type: video/mp4\r\nContent-Length: 1000\r\n\r\n"));
            await stream.WriteAsync(new byte[sent]);
            client.Client.Shutdown(SocketShutdown.Both);
        });
        using var http = new HttpService();

        // The outer limit is longer than the request's own ten seconds, so it trips only if the
        // client hangs past its timeout.
        var response = await http.GetAsync(url, TimeSpan.FromSeconds(10)).WaitAsync(TimeSpan.FromSeconds(20));
        await serve.WaitAsync(TimeSpan.FromSeconds(5));

        Assert.False(response.IsSuccess);
        Assert.NotNull(response.Error);
        Assert.Contains(url, response.Error);
    }
}
