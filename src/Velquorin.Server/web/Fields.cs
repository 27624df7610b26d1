using System.Globalization;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Primitives;

namespace Velquorin.Server;

/// <summary>The fields of a form or query string. Reading one that is missing, repeated or out of bounds refuses the call.</summary>
sealed class Fields(Func<string, StringValues> lookUp)
{
    const int ShortText = 256;

    /// <summary>A body that takes longer than <paramref name="bodyTime"/> to arrive ends the connection.</summary>
    public static async Task<Fields> Read(HttpContext http, int maxBodyBytes, TimeSpan bodyTime)
    {
        var request = http.Request;
        if (HttpMethods.IsGet(request.Method))
            return new(name => request.Query[name]);
        if (request.ContentLength > maxBodyBytes)
            throw TooLarge();

        // A body of undeclared length is cut off at the same limit.
        http.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = maxBodyBytes;
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(http.RequestAborted);
        deadline.CancelAfter(bodyTime);
        try
        {
            var form = request.HasFormContentType ? await request.ReadFormAsync(deadline.Token) : FormCollection.Empty;
            return new(name => form[name]);
        }
        catch (BadHttpRequestException fault) when (fault.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            throw TooLarge();
        }
        catch (Exception fault) when (fault is InvalidDataException or IOException or NotSupportedException or ArgumentException)
        {
            throw Refusal.Malformed("form");
        }
    }

    /// <summary>Null when the field was not sent.</summary>
    public string? Optional(string name, int maxLength = ShortText) => lookUp(name) switch
    {
        [] => null,
        [{ } text] when text.Length <= maxLength && !text.Contains('\0') => text,
        _ => throw Refusal.Malformed(name),
    };

    public string Text(string name, int maxLength = ShortText) => Optional(name, maxLength) ?? throw Refusal.Malformed(name);

    public int Int(string name, int min = int.MinValue, int max = int.MaxValue) => (int)Long(name, min, max);

    public long Long(string name, long min = long.MinValue, long max = long.MaxValue) =>
        ParseWhole(Text(name), min, max) ?? throw Refusal.Malformed(name);

    /// <summary>Decimal digits with an optional sign; null for anything else, and for a value out of bounds.</summary>
    public static long? ParseWhole(string text, long min, long max) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
            ? value
            : null;

    static Refusal TooLarge() => new(ResultCode.TooLarge, "the request is too large");
}
