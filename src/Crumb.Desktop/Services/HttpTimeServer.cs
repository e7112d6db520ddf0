using System.Text;

namespace Crumb.Desktop;

/// <summary>The only service that leaves the machine, and only when the player has named a host.</summary>
public sealed class HttpTimeServer(Uri? address) : ITimeServer
{
    public const int MaxReplyBytes = 64 * 1024;

    /// <summary>For the whole exchange, so that a reply which trickles in is cut off too.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(5);

    public Task<string> GetAsync(string path) => address is null
        ? Task.FromException<string>(new HttpRequestException("No time host is set."))
        : Task.Run(() => Fetch(new Uri(address, path)));

    private async Task<string> Fetch(Uri url)
    {
        // The named host is the only one that is spoken to.
        var handler = new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = false };
        using var client = new HttpClient(handler) { Timeout = Timeout, MaxResponseContentBufferSize = MaxReplyBytes };
        try
        {
            // JSON is UTF-8 whatever character set the reply claims.
            return Encoding.UTF8.GetString(await client.GetByteArrayAsync(url));
        }
        catch (Exception exception) when (exception is OperationCanceledException or IOException)
        {
            throw new HttpRequestException(exception.Message, exception);
        }
    }
}
