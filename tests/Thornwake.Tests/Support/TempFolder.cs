namespace Thornwake.Tests;

/// <summary>A folder that lasts as long as a test.</summary>
public sealed class TempFolder : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("thornwake-");

    /// <summary>The path of a file in it.</summary>
    public string this[string name] => Path.Combine(folder.FullName, name);

    /// <summary>Copies one of the editor's built samples here.</summary>
    public string Sample(string name)
    {
        File.WriteAllBytes(this[name], InstalledContent.BesideExecutable.Read("samples/" + name)!);
        return this[name];
    }

    public void Dispose() => folder.Delete(recursive: true);
}
