using Thornwake.Content;

namespace Thornwake.Tests;

/// <summary>Builds a test's own sources with the real steps.</summary>
public static class TestContent
{
    public static BuiltContent Build(params (string File, string Text)[] files) => new ContentBuild(
        new SourceFolder(files.Select(source => source.File), name => files.First(source => source.File == name).Text))
    {
        Checks = [],
    }.Run();

    /// <summary>Builds sources, which refer only to each other, and lays them over the host's content.</summary>
    public static void AddSources(this TestHost host, params (string File, string Text)[] files)
    {
        var content = Build(files);
        Assert.Empty(content.Errors);
        foreach (string name in content.Names)
        {
            host.Content.Files[name] = content.Read(name);
        }
    }
}
