namespace Thornwake.Game;

/// <summary>A step that moves one number of its target along a curve.</summary>
public abstract class ValueSequence : TargetSequence
{
    public Curve curve = new();
    public float from;
    public float to;

    /// <summary>Whether to start from the target's present value instead of <see cref="from"/>.</summary>
    public bool isfromorigin;
}

/// <summary>Animates one axis of a node's position, rotation or scale.</summary>
public sealed class TransformSequence : ValueSequence
{
    public string fromParam = "";
    public string toParam = "";
    public bool isLocal;
}

/// <summary>Animates one axis of a rectangle's anchored position or size.</summary>
public sealed class UITransformSequence : ValueSequence
{
    public string fromParam = "";
    public string toParam = "";
}

/// <summary>Fades a panel; stored only.</summary>
public sealed class UIPanelAlphaSequence : ValueSequence
{
    protected override string PathBeside(Node node) => "";
}

/// <summary>Animates the colour of an image, or the alpha of labels and of a whole tree.</summary>
public sealed class UIColorSequence : TargetSequence
{
    public Curve curve = new();
    public Color from;
    public Color to;
    public bool isfromorigin;

    /// <summary>Whether every image and label below the target takes the alpha too.</summary>
    public bool isInflueChild;

    protected override string PathBeside(Node node) => "";
}

/// <summary>Swaps an image's sprite; stored only.</summary>
public sealed class SpriteChangeSequence : TargetSequence
{
    public string texturePath = "";
    public string originTexturePath = "";
    public bool isRevert;

    protected override string PathBeside(Node node) => "";
}

/// <summary>Shows or hides a node.</summary>
public sealed class ActiveObjectSequence : TargetSequence
{
    public bool active;

    protected override void OnBound()
    {
    }
}
