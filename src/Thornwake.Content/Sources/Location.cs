namespace Thornwake.Content;

/// <summary>A line of a source; the file is named from the content folder, with '/' between folders.</summary>
public readonly record struct Location(string File, int Line = 1)
{
    public override string ToString() => $"{File}({Line})";
}
