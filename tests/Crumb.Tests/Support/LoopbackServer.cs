using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Crumb.Tests;

/// <summary>An HTTP server on loopback for one request. It sends what it is told, valid or not, when it is told.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private TcpClient? _client;

    public LoopbackServer() => _listener.Start();

    public string Host => _listener.LocalEndpoint.ToString()!;

    /// <summary>Waits for the request and gives its first line.</summary>
    public string Accept()
    {
        Assert.True(_listener.Server.Poll(TimeSpan.FromSeconds(30), SelectMode.SelectRead), "No request came.");
        _client = _listener.AcceptTcpClient();
        var reader = new StreamReader(_client.GetStream());
        string request = reader.ReadLine()!;
        while (!string.IsNullOrEmpty(reader.ReadLine())) { }
        return request;
    }

    /// <summary>The body ends where the connection does, so the client can't know its size beforehand.</summary>
    public void Reply(string head, string body)
    {
        _client!.GetStream().Write(Encoding.UTF8.GetBytes($"HTTP/1.1 {head}\r\nConnection: close\r\n\r\n{body}"));
        _client.Dispose();
    }

    public void Dispose()
    {
        _client?.Dispose();
        _listener.Dispose();
    }
}
