using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Velmora.Tests.Services;

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1 at a free port, for one request per connection: it records each request
/// and answers as told, 200 or 500 with a short body, by closing the connection unanswered, or by holding the
/// answer until <see cref="Release"/>.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    public enum AnswerType { Ok, ServerError, Drop, Hold }

    public sealed record Received(string Method, string Target, Dictionary<string, string> Headers, byte[] Body)
    {
        public string Text => Encoding.UTF8.GetString(Body);

        /// <summary>The query's values by name, each decoded once.</summary>
        public List<(string Name, string Value)> Query()
        {
            int mark = Target.IndexOf('?');
            if (mark < 0) return [];
            return Target[(mark + 1)..].Split('&').Select(p => p.Split('=', 2))
                .Select(p => (Uri.UnescapeDataString(p[0]), p.Length > 1 ? Uri.UnescapeDataString(p[1]) : "")).ToList();
        }
    }

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly ManualResetEventSlim released = new(false);
    readonly Task loop;

    public AnswerType Answer { get; set; } = AnswerType.Ok;
    public BlockingCollection<Received> Requests { get; } = new();
    /// <summary>Answers sent in full; a held or dropped one is not counted.</summary>
    public int Answered => answered;
    int answered;

    public LocalHttpServer()
    {
        listener.Start();
        loop = Task.Run(AcceptLoop);
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>An address on this server whose path is a secret of its own, so a test can look for it in the log.</summary>
    public string Address(string _path = "/hooks/7781/zq-PATH-SECRET") => $"http://127.0.0.1:{Port}{_path}";

    public void Release() => released.Set();

    /// <summary>The next request, waiting for it on the server's thread for up to ten seconds.</summary>
    public Received Next() => Requests.TryTake(out var r, TimeSpan.FromSeconds(10)) ? r : throw new TimeoutException("no request arrived");

    async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception) { return; }
            _ = Task.Run(() => Serve(client));
        }
    }

    void Serve(TcpClient _client)
    {
        using (_client)
        {
            var stream = _client.GetStream();
            var head = new List<byte>();
            while (!EndsWithBlankLine(head))
            {
                int b = stream.ReadByte();
                if (b < 0) return;
                head.Add((byte)b);
            }
            var lines = Encoding.ASCII.GetString(head.ToArray()).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
            var start = lines[0].Split(' ');
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var line in lines.Skip(1))
            {
                int colon = line.IndexOf(':');
                headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
            }
            var body = new byte[headers.TryGetValue("Content-Length", out var length) ? int.Parse(length) : 0];
            for (int read = 0; read < body.Length;)
            {
                int n = stream.Read(body, read, body.Length - read);
                if (n <= 0) return;
                read += n;
            }
            var answer = Answer;
            Requests.Add(new Received(start[0], start[1], headers, body));
            if (answer == AnswerType.Drop) return;
            if (answer == AnswerType.Hold)
            {
                try { released.Wait(stop.Token); }
                catch (OperationCanceledException) { return; }
            }
            var text = answer == AnswerType.ServerError ? "fail" : "ok";
            var status = answer == AnswerType.ServerError ? "500 Internal Server Error" : "200 OK";
            stream.Write(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Type: text/plain\r\nContent-Length: {text.Length}\r\nConnection: close\r\n\r\n{text}"));
            Interlocked.Increment(ref answered);
        }
    }

    static bool EndsWithBlankLine(List<byte> _head) =>
        _head.Count >= 4 && _head[^4] == '\r' && _head[^3] == '\n' && _head[^2] == '\r' && _head[^1] == '\n';

    public void Dispose()
    {
        stop.Cancel();
        released.Set();
        listener.Stop();
        try { loop.Wait(TimeSpan.FromSeconds(5)); } catch (AggregateException) { }
        stop.Dispose();
    }
}
