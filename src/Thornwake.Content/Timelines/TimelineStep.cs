namespace Thornwake.Content;

/// <summary>What the steps of clips and of actions have in common. One step may do several things at once.</summary>
internal abstract class TimelineStep
{
    /// <summary>Seconds from the start.</summary>
    public float At { get; init; }

    /// <summary>Seconds that it lasts.</summary>
    public float For { get; init; }

    public Curve Ease { get; init; } = Curve.Linear((0f, 0f), (1f, 1f));

    /// <summary>The path of the node that it acts on, or several.</summary>
    public Yaml? Target { get; init; }

    public bool? Active { get; init; }

    public YamlText? Sound { get; init; }

    /// <summary>Shader properties, each with [from, to] as numbers or colours, or with a texture's name.</summary>
    public YamlMap? Material { get; init; }

    public YamlText? Shader { get; init; }

    public YamlText? Effect { get; init; }

    /// <summary>Where an effect or a projectile starts.</summary>
    public Vector3 Offset { get; init; }

    /// <summary>How an effect or a projectile is turned, in degrees.</summary>
    public Vector3 Turn { get; init; }

    /// <summary>The effect's scale.</summary>
    public float Size { get; init; } = 1f;

    /// <summary>Seconds until the effect is removed.</summary>
    public float Life { get; init; } = 1f;

    /// <summary>Seconds that the effect stays with its parent.</summary>
    public float? Follow { get; init; }

    /// <summary>Seconds until the effect stops emitting; 0 for never.</summary>
    public float Emit { get; init; }

    public Location Place { get; init; }

    public IReadOnlyList<Yaml> Targets => Target?.OneOrMany() is [_, ..] targets ? targets : [new YamlText(Place, "")];

    /// <param name="follow">Stands in for a <see cref="Follow"/> that is not given.</param>
    public EffectSequence ToEffect(string parent, float follow = 0f) => new()
    {
        effectfilename = Effect!.Text,
        parentname = parent,
        localposition = Offset,
        localrotation = Turn,
        scale = Size,
        destroytime = Life,
        byetime = Follow ?? follow,
        fadetime = Emit,
    };

    public MaterialControlSequence ToMaterialControl(BuildJob job, IEnumerable<string> paths, string textureFolder) => new()
    {
        shader = Shader is null ? "" : ShaderNames.Find(Shader),
        objectpath = [.. paths],
        properties = [.. Material!.Entries.Select(entry => entry.Name)],
        lerps = [.. Material.Entries.Select(entry => ToLerp(job, entry.Value, textureFolder))],
    };

    private lerpdata ToLerp(BuildJob job, Yaml value, string textureFolder)
    {
        if (value is YamlText texture)
        {
            job.Refer(Mention.Texture, textureFolder + texture.Text, texture.At);
            return new() { type = lerpdata.lerptype.Texture, texturename = texture.Text };
        }

        if (value.AsList() is not [var from, var to])
        {
            throw value.Error("expected [from, to]");
        }

        var binder = job.Binder;
        return float.TryParse(from.AsText(), out float number) && !Color.TryParse(from.AsText(), out _)
            ? new() { curve = Ease, from = number, to = binder.Bind<float>(to) }
            : new()
            {
                type = lerpdata.lerptype.Color,
                curve = Ease,
                fromcolor = binder.Bind<Color>(from),
                tocolor = binder.Bind<Color>(to),
            };
    }
}
