/*
 * Starts web requests and hands back an HttpCall at once, which Finish later fills with a Reply.
 * Post, Get and Download all lead to Send, which either asks Responder or starts Transfer, and
 * Save writes the body of a download to disk. A transfer that breaks off ends as a Reply with
 * status 0 and an error text, while an unsuccessful response keeps its own status code.
 */
using System.Net.Http.Headers;

namespace Velquorin.Engine;

/// <summary>
/// Web calls for routines: <c>yield return</c> the call, then read it. A URL that starts with "/" is on the school's server.
/// </summary>
public static class Http
{
    /// <summary>
    /// The client's own limit is off, so the token made in Transfer alone keeps the time, and a
    /// changed Timeout counts without a new client.
    /// </summary>
    static readonly Lazy<HttpClient> client = new(() => new HttpClient { Timeout = System.Threading.Timeout.InfiniteTimeSpan });

    /// <summary>How long a transfer may stay silent.</summary>
    public static TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(15);

    /// <summary>Answers in place of the network while it is set: a text is the reply, null a transfer error.</summary>
    public static Func<string, Form, string?>? Responder { get; set; }

    public static HttpCall Post(string url, Form form) => Send(url, form, saveAs: null);

    public static HttpCall Get(string url) => Send(url, form: null, saveAs: null);

    /// <summary>Fetches straight into a file, which is replaced only by a whole reply with status 200.</summary>
    public static HttpCall Download(string url, string file) => Send(url, form: null, file);

    static HttpCall Send(string url, Form? form, string? saveAs)
    {
        var call = new HttpCall();
        if (Responder is not null)
        {
            var text = Responder(url, form ?? []);
            MainThread.Post(() =>
                call.Finish(text is null ? new Reply(0, "", "Cannot connect to the server.") : new Reply(200, text, null)));
            return call;
        }

        var token = Network.Token();
        // Copied before the transfer starts, so a form that is changed or reused afterwards does
        // not alter this request.
        var fields = form?.ToList();
        // A cancelled task carries no exception, which is when the fallback text is used.
        MainThread.Await(() => Transfer(call, url, fields, token, saveAs), task => call.Finish(task.IsCompletedSuccessfully
            ? task.Result
            : new Reply(0, "", task.Exception?.GetBaseException().Message ?? "The server did not answer in time.")));
        return call;
    }

    static async Task<Reply> Transfer(HttpCall call, string url, List<KeyValuePair<string, string>>? fields, string? token, string? saveAs)
    {
        using var silence = CancellationTokenSource.CreateLinkedTokenSource(call.Aborted);
        // The clock starts before the server's address is known, so waiting for that address
        // counts too.
        silence.CancelAfter(Timeout);
        var (address, onServer) = await Network.Resolve(url).WaitAsync(silence.Token);

        using var request = new HttpRequestMessage(fields is null ? HttpMethod.Get : HttpMethod.Post, address);
        if (fields is not null)
            request.Content = new FormUrlEncodedContent(fields);
        if (onServer && !string.IsNullOrEmpty(token))
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);

        // Returns as soon as the headers are in. Otherwise the whole body would be buffered before
        // Save could count a byte or restart the clock.
        using var response = await client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, silence.Token);
        var status = (int)response.StatusCode;
        if (!response.IsSuccessStatusCode)
            return new Reply(status, "", $"{status} {response.ReasonPhrase}");
        if (saveAs is null)
            return new Reply(status, await response.Content.ReadAsStringAsync(silence.Token), null);
        // Another success status, such as 204, leaves the file untouched and still gives no error,
        // so Status tells whether a file was written.
        if (status == 200)
            await Save(call, await response.Content.ReadAsStreamAsync(silence.Token), saveAs, silence);
        return new Reply(status, "", null);
    }

    static async Task Save(HttpCall call, Stream body, string path, CancellationTokenSource silence)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var draft = path + ".part";
        await using (var file = File.Create(draft))
        {
            var buffer = new byte[1 << 16];
            while (await body.ReadAsync(buffer, silence.Token) is > 0 and var count)
            {
                await file.WriteAsync(buffer.AsMemory(0, count), silence.Token);
                call.BytesReceived += count;
                silence.CancelAfter(Timeout);
            }
        }
        // Reached only after the body has ended and the draft is closed. A failed download leaves
        // its draft behind, and the next one overwrites it.
        File.Move(draft, path, overwrite: true);
    }

    internal sealed record Reply(int Status, string Text, string? Error);
}
