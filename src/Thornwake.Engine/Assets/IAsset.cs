namespace Thornwake.Engine;

/// <summary>A kind of resource that <see cref="Assets.Load{T}"/> can read from a built file.</summary>
public interface IAsset<TSelf>
    where TSelf : class, IAsset<TSelf>
{
    /// <summary>What the build appends to the resource path, with its dot.</summary>
    static abstract string Extension { get; }

    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    static abstract TSelf Read(byte[] data, string path);
}
