namespace Velquorin.Game;

/// <summary>Finds the embedded files of a bank by its code: kind, grade and section, such as "110_02z_03".</summary>
static class BankFiles
{
    const string ImageComputing = "111";

    /// <summary>A stored table, one text a line: the bank's papers, or the further table of that name.</summary>
    public static Lazy<string[]> Table(string code, string? name = null) =>
        new(() => Content.Files.Lines($"{Folder(code)}/stored/{code}{(name is null ? "" : "." + name)}.txt"));

    /// <summary>The rules of the bank's operand generator, one line for each question position.</summary>
    public static string[] OperandRules(string code) => Content.Files.Lines($"{Folder(code)}/generators/{code}.txt");

    static string Folder(string code) => code.Split('_') switch
    {
        [ImageComputing, ..] => "exams/papers_image",
        [_, _] => "exams/papers_addsub",
        _ => "exams/papers_muldiv",
    };
}
