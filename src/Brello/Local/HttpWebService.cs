/*
 * Fetches text from an absolute http or https address, and answers a bad address, a failed request
 * or a timeout with empty text and the reason instead of an exception.
 */
namespace Brello.Local;

/// <summary>The only use of the network, made only to an address that the settings name.</summary>
sealed class HttpWebService : IWebService
{
    public async Task<WebAnswer> Get(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return new WebAnswer("", $"\"{url}\" is not a web address.");

        try
        {
            // An answer over 65,536 bytes ends in HttpRequestException and one slower than ten
            // seconds in TaskCanceledException, both caught below.
            using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(10), MaxResponseContentBufferSize = 1 << 16 };
            return new WebAnswer(await client.GetStringAsync(address));
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            return new WebAnswer("", exception.Message);
        }
    }
}
