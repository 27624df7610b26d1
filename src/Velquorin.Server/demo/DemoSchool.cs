using System.Security.Cryptography;
using System.Text;

namespace Velquorin.Server;

/// <summary>The invented school that makes the application usable straight away. Its store never listens beyond loopback.</summary>
public static class DemoSchool
{
    /// <summary>The password of every demo account.</summary>
    public const string Password = "abacus";

    /// <summary>Creates the demo store in a folder and closes it, ready to be copied.</summary>
    public static void Seed(string dataFolder)
    {
        var options = new ServerOptions(dataFolder) { Demo = DemoMode.Required };
        using var store = Store.Open(dataFolder, options.Features);
        Prepare(store, options).GetAwaiter().GetResult();
    }

    /// <summary>The id of a demo account, which is the same in every demo store.</summary>
    public static string IdOf(string login) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(login)), 0, 16);

    /// <summary>Creates the demo school if wanted, adds the data of features new to it, and tells whether the store is a demo.</summary>
    internal static Task<bool> Prepare(Store store, ServerOptions options) => store.Write(sql =>
    {
        var wanted = options.Demo != DemoMode.Off && !sql.Exists($"SELECT 1 FROM accounts");
        if (!wanted && !Schema.HoldsDemo(sql))
        {
            return options.Demo == DemoMode.Required
                ? throw new ServerException($"The store in {options.DataFolder} holds a real school. The demo needs a folder of its own.")
                : false;
        }

        var now = options.Clock.GetLocalNow().DateTime;
        DemoFeature.KeepAges(sql, now);
        foreach (var feature in options.Features)
        {
            if (Schema.MarkSeeded(sql, feature))
                feature.SeedDemo(sql, now);
        }
        return true;
    });
}
