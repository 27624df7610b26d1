/*
 * Finds the concrete IAuthor classes of this assembly by reflection, runs those named after the
 * first argument, and writes each table they yield below the folder that the first argument gives.
 */
using Velquorin.Authoring;

var authors = typeof(IAuthor).Assembly.GetTypes()
    .Where(type => type.IsAssignableTo(typeof(IAuthor)) && !type.IsAbstract)
    .Select(type => (IAuthor)Activator.CreateInstance(type)!)
    .OrderBy(author => author.Name)
    .ToList();

// Without arguments nothing matches, so the usage exit is taken before args[0] is read.
var chosen = authors.Where(author => args.Skip(1).Any(name => name == "all" || name == author.Name)).ToList();
if (chosen.Count == 0)
{
    Console.Error.WriteLine($"usage: tools/author all | {string.Join(" | ", authors.Select(author => author.Name))}");
    return 2;
}

foreach (var table in chosen.SelectMany(author => author.Write()))
{
    var path = Path.Combine(args[0], table.Path);
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    File.WriteAllText(path, string.Concat(table.Lines.Select(line => line + "\n")));
    Console.WriteLine($"{table.Path}: {table.Lines.Count} lines");
}
return 0;
