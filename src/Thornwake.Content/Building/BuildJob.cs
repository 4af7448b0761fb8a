namespace Thornwake.Content;

/// <summary>One source on its way through a step, and all that comes of it.</summary>
public sealed class BuildJob
{
    internal BuildJob(string file, Yaml source)
    {
        File = file;
        Source = source;
        Binder = new Binder(this.ReferThrough);
    }

    /// <summary>The source's name below the content folder, such as "ui/shop.clip.yaml".</summary>
    public string File { get; }

    /// <summary>The resource path that the source stands for: its name up to the first dot.</summary>
    public string Path => File.Split('.')[0];

    /// <summary>The last name of <see cref="Path"/>.</summary>
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    /// <summary>The source with its reuse worked out; a file that is not YAML is one text.</summary>
    public Yaml Source { get; }

    public Binder Binder { get; }

    internal List<(string Name, byte[] Data)> Outputs { get; } = [];

    internal List<Mention> Provided { get; } = [];

    internal List<Mention> Referred { get; } = [];

    internal List<ContentError> Errors { get; } = [];

    /// <summary>The whole source as an object.</summary>
    public T Bind<T>() => Binder.Bind<T>(Source);

    /// <summary>Adds a built file, which others can refer to by its extension or as <see cref="Mention.Resource"/>.</summary>
    public void Emit(string path, string extension, byte[] data)
    {
        Outputs.Add((path + extension, data));
        Provide(extension, path, Source.At);
        Provide(Mention.Resource, path, Source.At);
        if (extension == SpriteSet.Extension || extension == Texture.Extension)
        {
            Provide(Mention.Texture, path, Source.At);
        }

        if (extension == SpriteSet.Extension)
        {
            foreach (string sprite in SpriteSet.Read(data, path).Sprites.Select(sprite => $"{path}/{sprite.Name}").Append(path))
            {
                Provide(Mention.Sprite, sprite, Source.At);
                Provide(Mention.Resource, sprite, Source.At);
            }
        }
    }

    public void EmitJson<T>(string path, T value) => Emit(path, Assets.JsonExtension, AssetJson.Write(value));

    /// <summary>Declares a name within an output, such as a table's key, that other sources may refer to.</summary>
    public void Provide(string kind, string name, Location at) => Provided.Add(new(kind, name, at));

    /// <summary>Fails the build unless some source provides the name.</summary>
    public void Refer(string kind, string name, Location at) => Referred.Add(new(kind, name, at));

    /// <summary>Fails the build, and lets the step go on to find more.</summary>
    public void Error(Location at, string reason) => Errors.Add(new(at, reason));

    /// <inheritdoc cref="Error"/>
    public void Report(ContentException failure) => Errors.AddRange(failure.Errors);
}
