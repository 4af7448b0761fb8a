/*
 * Loads YAML that uses the reuse syntax and compares the result with plain YAML, both as text.
 * Load gives SourceFolder a main file, a library, two parts and a library in another folder, whose
 * gap of 100 must not reach main.yaml. Faults arrive as a ContentException whose message is
 * searched for the line and reason.
 */
using Thornwake.Content;

namespace Thornwake.Tests;

public sealed class ReuseTests
{
    private const string Library = """
        gap: 8
        box:
          params: {width: required, height: $(width / 2), icon: ~}
          size: [$width, $height]
          look: {icon: $icon, color: red}
          tags: [box]
        pair: {params: {n: 1}, yields: [$n, $(n + gap)]}
        loop: {use: loop}
        """;

    /// <summary>
    /// In the first row height is 10 / 2 = 5, and the null icon drops out of look. A used list is
    /// spliced into the list around it, while $pair stays nested. The index counts items before the
    /// filter, so 2 and 4 keep 1 and 3. A local gap of 1 does not change the library's pair, whose
    /// second value stays 1 + 8 = 9.
    /// </summary>
    [Theory]
    [InlineData("{use: box, width: 10}", "{size: [10, 5], look: {color: red}, tags: [box]}")]
    [InlineData(
        "{use: box, width: 2, icon: a, look: {color: blue}, tags+: [b], size: ~}",
        "{look: {icon: a, color: blue}, tags: [box, b]}")]
    [InlineData("[0, {use: pair, n: 2}, $pair]", "[0, 2, 10, [1, 9]]")]
    [InlineData("[{each: 1..4, if: $(item % 2 == 0), id: n$item-$index}]", "[{id: n2-1}, {id: n4-3}]")]
    [InlineData("{$s.name: {each: [{name: a, at: [1, 2]}], as: s, y: $(-s.at.y * (1 + 2))}}", "{a: {y: -6}}")]
    [InlineData("{define: {gap: 1}, near: $gap, far: $pair.1, price: $0.99 $$gap}", "{near: 1, far: 9, price: $0.99 $gap}")]
    [InlineData("[{include: parts/*}, {use: parts/b, z: 4}]", "[1, 2, {z: 3}, {z: 4}]")]
    public void Reuse_is_worked_out(string source, string expected) =>
        Assert.Equal(YamlReader.Parse(expected, "").ToString(), Load(source).ToString());

    [Theory]
    [InlineData("a: 1\nb: {use: box}", "main.yaml(2): error: the argument 'width' is missing")]
    [InlineData("a: 1\na: 2", "main.yaml(2): error: duplicate key 'a'")]
    [InlineData("\n\na: $nothing", "main.yaml(3): error: 'nothing' is not")]
    [InlineData("a: $(1 / 0)", "main.yaml(1): error: in $(1 / 0)")]
    [InlineData("a: 1\nb: [1", "error: this is not valid YAML")]
    [InlineData("use: loop", "_kit.yaml(8): error: this uses itself")]
    public void Faults_name_their_line(string source, string error) =>
        Assert.Contains(error, Assert.Throws<ContentException>(() => Load(source)).Message);

    private static Yaml Load(string source)
    {
        Dictionary<string, string> files = new()
        {
            ["main.yaml"] = source,
            ["_kit.yaml"] = Library,
            ["far/_other.yaml"] = "gap: 100",
            ["parts/a.yaml"] = "[1, 2]",
            ["parts/b.yaml"] = "z: 3",
        };
        return new SourceFolder(files.Keys, file => files[file]).Load("main.yaml");
    }
}
