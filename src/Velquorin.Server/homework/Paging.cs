using System.Text.Json.Nodes;

namespace Velquorin.Server;

/// <summary>The homework lists travel ten rows at a time: <c>pageNum</c> counts from 1, and <c>remain</c> is the number of pages.</summary>
static class Paging
{
    const int PageRows = 10;

    /// <summary>Answers with the page that the form asks for; past the last page it has no rows.</summary>
    public static Reply Answer<T>(Call call, Func<Sql, List<T>> list, Func<Sql, T, JsonObject> describe)
    {
        var page = call.Form.Int("pageNum", min: 1);
        return call.Read(sql =>
        {
            var pages = list(sql).Chunk(PageRows).ToList();
            var rows = (pages.ElementAtOrDefault(page - 1) ?? []).Select(row => describe(sql, row));
            return Reply.Ok(new JsonArray([.. rows])).With("remain", Wire.Text(pages.Count));
        });
    }

    /// <summary>Pages a query whose rows hold all that the reply needs.</summary>
    public static Reply Answer(Call call, FormattableString query, Func<Row, JsonObject> describe) =>
        Answer(call, sql => sql.List(query, describe), (_, row) => row);
}
