namespace Thornwake.Engine;

/// <summary>The built content: files by '/'-separated name with extension, ignoring case.</summary>
public interface IContentSource
{
    /// <summary>The name of every file.</summary>
    IEnumerable<string> Names { get; }

    /// <summary>The file's bytes, or null when there is no such file.</summary>
    /// <exception cref="InvalidDataException">The file is larger than any resource can be, or not the one installed.</exception>
    byte[]? Read(string name);
}
