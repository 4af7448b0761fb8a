using Thornwake.Backend;

namespace Thornwake.Bench;

/// <summary>What a sign-in is answered by stores and content that cannot be used, made as a player's machine makes them.</summary>
internal static class FailedSignIns
{
    private const string Login = """{"AndroidDeviceId":"pictured","CreateAccount":true}""";
    private const string Store = "account.db";
    private const string DamagedContent = "economy.json";

    /// <summary>Each failure by a short name: a first launch, a damaged store, one that takes no write, damaged content.</summary>
    public static List<(string Name, ServiceError Error)> Take(IContentSource content)
    {
        var folder = Directory.CreateTempSubdirectory("thornwake-failures-");
        try
        {
            string Place(string name) => Directory.CreateDirectory(Path.Combine(folder.FullName, name)).FullName;
            ServiceError SignIn(IContentSource from, string store)
            {
                using var service = new AccountService(from, store, new());
                return service.Handle(AccountCall.LoginWithAndroidDeviceID, Login).Error ??
                    throw new InvalidOperationException($"The store at {store} took the sign-in.");
            }

            // A folder that takes no new file: here, a path through a file.
            string first = Path.Combine(Place("first"), "file");
            File.WriteAllText(first, "");

            string damaged = Path.Combine(Place("damaged"), Store);
            File.WriteAllBytes(damaged, [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 31))]);

            // The change that a write starts with cannot be kept beside the file.
            string unwritable = Path.Combine(Place("unwritable"), Store);
            using (var service = new AccountService(content, unwritable, new()))
            {
                service.Handle(AccountCall.LoginWithAndroidDeviceID, Login);
            }

            File.CreateSymbolicLink(unwritable + "-journal", "nowhere/journal");

            return
            [
                ("error-first", SignIn(content, Path.Combine(first, Store))),
                ("error-damaged", SignIn(content, damaged)),
                ("error-unwritable", SignIn(content, unwritable)),
                ("error-content", SignIn(new Spoilt(content, DamagedContent), Path.Combine(Place("content"), Store))),
            ];
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The game's content with one file cut in half.</summary>
    private sealed class Spoilt(IContentSource content, string file) : IContentSource
    {
        public IEnumerable<string> Names => content.Names;

        public byte[]? Read(string name) =>
            content.Read(name) is { } bytes && name == file ? bytes[..(bytes.Length / 2)] : content.Read(name);
    }
}
