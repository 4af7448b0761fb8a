namespace Thornwake.Game;

/// <summary>Draws a unit as layers of sprite animations, each with its own facing, clip and time.</summary>
public sealed partial class Avarta : ActorRenderer
{
    /// <summary>The layer slots; higher ones draw over lower ones, and empty ones are skipped.</summary>
    public SequenceAnimation?[] animations = new SequenceAnimation?[(int)Parts.TotalParts];

    /// <summary>The facing of each slot; 0 until it is set.</summary>
    public Direction[] currentdirection = new Direction[(int)Parts.TotalParts];

    /// <summary>Turns a facing angle into the facing of a slot (-1 for all): one of the facing setters.</summary>
    public Action<float, int>? SetDirection;

    public string? currentClipName;

    /// <summary>In seconds; kept beside the slots' own times.</summary>
    public float time;

    /// <summary>Whether the clip of the last slot drawn had ended.</summary>
    public bool isEnd;

    /// <summary>Hides the unit.</summary>
    public bool deactive;

    /// <summary>The file of each slot, for <see cref="LoadAnimation()"/>.</summary>
    public string?[] filenames = [];

    public int[] renderLayers = new int[(int)Parts.TotalParts];

    // Of several slots, this one follows every change of clip; the owner directs the others.
    private const int LeadingSlot = 1;

    /// <summary>The default slots.</summary>
    public enum Parts
    {
        Head,
        Arm,
        UpBody,
        DownBody,
        Wepon,
        TotalParts,
    }

    /// <summary>How far every layer is turned, in degrees.</summary>
    public float angle
    {
        get;
        set
        {
            field = value;
            foreach (var animation in animations)
            {
                animation?.angle = value;
            }
        }
    }

    public static SequenceAnimation LoadAnimation(string filename, bool isFloor)
    {
        var animation = new SequenceAnimation();
        animation.Load(filename, isFloor);
        return animation;
    }

    /// <summary>Loads each of <see cref="filenames"/> into its slot, upright.</summary>
    public void LoadAnimation()
    {
        for (int i = 0; i < Math.Min(filenames.Length, animations.Length); i++)
        {
            if (filenames[i] is { Length: > 0 } filename)
            {
                (animations[i] ??= new SequenceAnimation()).Load(filename, isFloor: false);
            }
        }
    }

    /// <summary>A renderer with the same clips, whose facing, scale and position are still to be set.</summary>
    public Avarta clone() => new()
    {
        animations = Array.ConvertAll(animations, animation => animation?.clone()),
        currentdirection = new Direction[currentdirection.Length],
        renderLayers = new int[animations.Length],
    };

    public override void setScale(float scale)
    {
        base.setScale(scale);
        foreach (var animation in animations)
        {
            animation?.scale = scale;
        }
    }

    public override void setPosition(Vector3 position)
    {
        base.setPosition(position);
        foreach (var animation in animations)
        {
            animation?.position = position;
        }
    }

    public override void setAnimations(int length)
    {
        (animations, renderLayers) = (new SequenceAnimation?[length], new int[length]);
        Array.Resize(ref currentdirection, Math.Max(length, currentdirection.Length));
    }

    public override void loadAnimations(int layer, string filename, bool isFloor) =>
        animations[layer] = LoadAnimation(filename, isFloor);

    public override void setRenderLayer(int layer, int renderlayer) => renderLayers[layer] = renderlayer;

    public override void setClipname(string? clipname)
    {
        base.setClipname(clipname);
        currentClipName = clipname;
        for (int i = 0; i < animations.Length; i++)
        {
            if (animations[i] is { } animation &&
                (i == LeadingSlot || animations.Length == 1 || string.IsNullOrEmpty(animation.currentclip)))
            {
                animation.currentclip = clipname;
            }
        }
    }

    public override void setTime(float time)
    {
        this.time = time;
        foreach (var animation in animations)
        {
            animation?.time = time;
        }
    }

    public override void setTime(int layer, float time) => Slot(layer)?.time = time;

    public override void addDelta(float delta)
    {
        time += delta;
        foreach (var animation in animations)
        {
            animation?.time += delta;
        }
    }

    /// <summary>Draws every slot, and restarts those that have ended.</summary>
    /// <returns>Whether the clip of the lowest filled slot has ended.</returns>
    public override bool SampleAnimation(float[] colorsParam, Material? material)
    {
        if (deactive)
        {
            return false;
        }

        bool ended = true;
        for (int i = animations.Length - 1; i >= 0; i--)
        {
            if (animations[i] is not { } animation)
            {
                continue;
            }

            animation.currentBasetLayer = i;
            isEnd = ended = animation.sampleanimation(
                animation.time, currentdirection[i], animation.currentclip, colorsParam, layer: 0, material);
            if (ended)
            {
                animation.time = time = 0f;
            }
        }

        return ended;
    }

    /// <summary>Without colours nothing is drawn, and the clip counts as ended.</summary>
    public bool SampleAnimation() => true;

    public override float getTime(int layer) => Slot(layer)?.time ?? 0f;

    public override float getLength(int layer) =>
        Slot(layer) is { } animation ? animation.getlength(currentdirection[layer], animation.currentclip) : 0f;

    private SequenceAnimation? Slot(int layer) => layer >= 0 && layer < animations.Length ? animations[layer] : null;
}
