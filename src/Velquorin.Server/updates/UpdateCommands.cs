/*
 * Builds the two admin commands that set which client version is offered and which is the lowest
 * let in. Each method declares its arguments and gives Admin.Bind a handler that works on the
 * store and returns the line to report. Publishing goes in a fixed order: copy the package, switch
 * the database row, then delete the replaced file, so the row names a file that exists throughout.
 */
using System.CommandLine;

namespace Velquorin.Server;

/// <summary><c>admin publish</c> and <c>admin minimum-version</c>.</summary>
static class UpdateCommands
{
    const string NoMinimum = "none";

    public static Command Publish(Admin admin)
    {
        var version = new Argument<string>("version") { Description = "A decimal number, such as 2.1." };
        var package = new Argument<string>("package") { Description = "That version's package." };
        var command = new Command("publish", "Offer a version to the clients, in place of the one offered so far.") { version, package };
        return admin.Bind(command, async (arguments, store) =>
        {
            var release = CopyIn(store, CheckedVersion(arguments.GetRequiredValue(version)), arguments.GetRequiredValue(package));
            var replaced = store.Read(Releases.Published);
            await store.Write(sql => Releases.Publish(sql, release));
            // Write completes only after the commit, so no new lookup finds the old name by now.
            // The first publish replaces nothing.
            if (replaced is not null)
                File.Delete(replaced.PathIn(store));
            return $"Version {release.Version} is published ({release.Size} bytes).";
        });
    }

    public static Command Minimum(Admin admin)
    {
        var version = new Argument<string>("version") { Description = $"A decimal number, or \"{NoMinimum}\"." };
        var command = new Command("minimum-version", "Refuse logins from older clients.") { version };
        return admin.Bind(command, async (arguments, store) =>
        {
            var text = arguments.GetRequiredValue(version);
            // Null makes SetMinimum clear the row and add none. The match is exact: "None" goes on
            // to CheckedVersion and is refused.
            var minimum = text == NoMinimum ? null : CheckedVersion(text);
            await store.Write(sql => Releases.SetMinimum(sql, minimum));
            return minimum is null ? "Every version may log in." : $"Versions below {minimum} must update.";
        });
    }

    /// <summary>The copy gets a new name, so a running server goes on offering the old package until the new one is whole.</summary>
    static Release CopyIn(Store store, string version, string package)
    {
        using var source = File.OpenRead(package);
        if (source.Length == 0)
            throw new ServerException($"The package {package} is empty.");

        // Publishing 2.1 twice gives two file names, so deleting the replaced package cannot
        // remove the new one.
        var release = new Release(version, $"{version}-{Guid.NewGuid():N}.package", source.Length);
        Directory.CreateDirectory(Release.FolderIn(store));
        using var copy = File.Create(release.PathIn(store));
        source.CopyTo(copy);
        copy.Flush(flushToDisk: true);
        return release;
    }

    /// <summary>
    /// Digits with at most one decimal point pass: "2.1" does, "2.1.0" and "-2" do not. The text is
    /// returned as typed and becomes part of the file name.
    /// </summary>
    static string CheckedVersion(string text) =>
        Releases.ParseVersion(text) is null ? throw new ServerException($"A version is a number such as 2.1, not \"{text}\".") : text;
}
