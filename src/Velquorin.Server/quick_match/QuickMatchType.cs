using System.Text.Json.Nodes;

namespace Velquorin.Server;

/// <summary>The question type of a quick match. What its numbers mean is the client's business.</summary>
sealed record QuickMatchType(int Module, int Level, int Length, int Speed)
{
    const int Largest = 99;

    public static QuickMatchType Read(Fields form) =>
        new(form.Int("module", 0, Largest), form.Int("level", 0, Largest), form.Int("lenth", 0, Largest), form.Int("speed", 0, Largest));

    public static QuickMatchType Read(Row row) => new(row.Int("module"), row.Int("level"), row.Int("length"), row.Int("speed"));

    public JsonObject Describe() => new()
    {
        ["module"] = Wire.Text(Module),
        ["level"] = Wire.Text(Level),
        ["lenth"] = Wire.Text(Length),
        ["speed"] = Wire.Text(Speed),
    };
}
