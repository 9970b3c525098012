/*
 * Runs a tiny HTTP server on a loopback port, for tests that need a chosen Date header, a chosen
 * status or no answer. The constructor starts the listener and a background accept loop, and each
 * connection gets its own task, which reads up to the blank line that ends the headers, counts the
 * request, then answers or parks the connection. Date and Status are read while an answer is
 * built, so a test may change them between requests. Dispose cancels the shared token, which ends
 * the loop and pending reads, and closes parked connections.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace ZanyxMerge.Game.Tests.Tournament;

/// <summary>
/// A web site on 127.0.0.1 that answers every request with a status and a Date header of the test's
/// choosing (written by hand: a stock server would stamp its own), or never answers at all.
/// </summary>
internal sealed class TimeSite : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Keeps the connections of a hanging site referenced and open until Dispose; locked because
    /// the answering tasks add to it.
    /// </summary>
    private readonly List<TcpClient> _held = new();
    private int _requests;

    public TimeSite(string? date, int status = 200)
    {
        Date = date;
        Status = status;
        _listener.Start();
        // Port 0 lets the system pick a free port, so the real number can be read only after
        // Start.
        Url = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";
        _ = Task.Run(ServeAsync);
    }

    /// <summary>A site that takes the request and never answers.</summary>
    public static TimeSite Silent() => new(null) { Hangs = true };

    public string Url { get; }

    /// <summary>The Date header's text; null sends none.</summary>
    public string? Date { get; set; }

    public int Status { get; set; }

    public bool Hangs { get; init; }

    public int Requests => Volatile.Read(ref _requests);

    public void ForgetRequests() => Interlocked.Exchange(ref _requests, 0);

    private async Task ServeAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception) when (_stop.IsCancellationRequested)
            {
                return;
            }
            _ = Task.Run(() => AnswerAsync(client));
        }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var request = new StringBuilder();
            var buffer = new byte[1024];
            while (!request.ToString().Contains("\r\n\r\n"))
            {
                int read = await stream.ReadAsync(buffer, _stop.Token);
                // The client closed before its headers were complete, so nothing is counted.
                if (read == 0) return;
                request.Append(Encoding.ASCII.GetString(buffer, 0, read));
            }
            // Raised before the answer is written, so a client holding its answer finds the
            // request already counted.
            Interlocked.Increment(ref _requests);
            if (Hangs)
            {
                lock (_held) _held.Add(client);
                return;
            }
            var head = $"HTTP/1.1 {Status} Whatever\r\n" + (Date is null ? "" : $"Date: {Date}\r\n") + "Content-Length: 0\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
            client.Close();
        }
        catch (Exception) when (_stop.IsCancellationRequested)
        {
        }
        catch (IOException)
        {
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        lock (_held)
        {
            foreach (var client in _held) client.Close();
        }
    }
}
