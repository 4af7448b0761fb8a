namespace Thornwake.Game;

/// <summary>An editor's preview of up to five animation files, shown in real time through child nodes.</summary>
public sealed class AvartaBehavior : Component
{
    [Authored] public string?[] filenames = [];
    [Authored] public Direction currentdirection = Direction.D;
    [Authored] public string? clipname;
    [Authored] public bool isPlay;

    public readonly SequenceAnimation?[] animations = new SequenceAnimation?[(int)Avarta.Parts.TotalParts];

    /// <summary>In seconds.</summary>
    public float time;

    private const string KeptChild = "Direction";
    private const string EmptyLayerShader = "Urp/sprite-editor";
    private const string LayerShader = "URP/Lit-Character";
    private const float FactorPerLayer = -0.5f;

    private static readonly float[] Untinted = [1f, 1f, 1f, 1f, 0f, 0f, 0f, 0f];

    private readonly Dictionary<int, MeshRenderer> layerSprites = [];

    /// <summary>Destroys every child but the direction marker at once.</summary>
    public static void DestroyChilds(Node node)
    {
        foreach (var child in node.Children.Where(child => child.Name != KeptChild).ToArray())
        {
            child.DestroyNow();
        }
    }

    public void LoadAnimation()
    {
        layerSprites.Clear();
        DestroyChilds(Node);
        for (int i = 0; i < Math.Min(filenames.Length, animations.Length); i++)
        {
            if (filenames[i] is { Length: > 0 } filename)
            {
                var animation = animations[i] ??= new SequenceAnimation();
                animation.setRenderer(this);
                animation.Load(filename, isFloor: false);
            }
        }
    }

    /// <summary>Shows the frame at <see cref="time"/>.</summary>
    /// <returns>Whether the clip of the highest filled slot has ended.</returns>
    public bool SampleAnimation()
    {
        foreach (var display in layerSprites.Values)
        {
            display.Node.Active = false;
        }

        bool ended = false;
        for (int i = 0; i < animations.Length; i++)
        {
            if (animations[i] is { } animation)
            {
                animation.currentBasetLayer = i;
                ended = animation.sampleanimation(time, currentdirection, clipname, Untinted, layer: 0, material: null);
            }
        }

        time = ended ? 0f : time;
        return ended;
    }

    /// <summary>The clip's longest length in any slot and facing; the first one found is rounded to hundredths.</summary>
    public float GetClipLength(string clipname)
    {
        float[] lengths =
        [
            .. from animation in animations
               from direction in Enum.GetValues<Direction>()
               where animation?.Frames(direction, clipname) is not null
               select animation!.getlength(direction, clipname),
        ];
        return lengths is [var first, .. var rest] ? rest.Append(MathF.Round(first, 2)).Max() : 0f;
    }

    /// <summary>The names of the first slot's clips.</summary>
    public List<string> getAllClip() => [.. animations[0]?.clips.Values.SelectMany(named => named.Keys).Distinct() ?? []];

    /// <summary>Shows one sprite on the child of its draw layer, unless another sprite of this frame has taken it.</summary>
    internal void Show(ImgLayer slot, int drawLayer, int layer)
    {
        if (!layerSprites.TryGetValue(drawLayer, out var display))
        {
            layerSprites[drawLayer] = display = CreateDisplay(drawLayer, layer);
        }
        else if (display.Node.Active)
        {
            return;
        }

        display.Node.Active = true;
        display.Mesh = null;
        if (drawLayer < 0 || !SpritesPool.spriteMeshes.TryGetValue(slot.spritehash, out var data))
        {
            return;
        }

        var block = display.Properties ??= new PropertyBlock();
        block.SetTexture(Material.BaseMap, data.texture);
        block.SetFloat("_flip", slot.flip);
        block.SetFloat("_Factor", drawLayer * FactorPerLayer);

        // The layer's own material: the sprite's is shared with everything that the queue draws.
        var material = display.SharedMaterial!;
        material.Shader = LayerShader;
        material.SetFloat("_Cull", slot.flip);
        display.Mesh = data.mesh;
        display.Node.LocalPosition = new Vector3(slot.Translate, 0f);
    }

    protected override void OnUpdate()
    {
        if (!isPlay || animations[0] is not { } first)
        {
            return;
        }

        time += Clock.RealDelta;
        SampleAnimation();
        if (first.Frames(currentdirection, clipname) is { } frames && time > SequenceAnimation.frameToTime(frames.Length))
        {
            time = 0f;
        }
    }

    private MeshRenderer CreateDisplay(int drawLayer, int layer)
    {
        var material = new Material(EmptyLayerShader) { Blend = Blend.Alpha };
        material.SetFloat("_Factor", drawLayer * FactorPerLayer - layer);
        material.SetFloat("_Unit", drawLayer * FactorPerLayer - layer);
        return new Node($"Layer-{drawLayer}", Node).Add(new MeshRenderer { SharedMaterial = material });
    }
}
