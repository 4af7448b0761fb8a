namespace Thornwake.Game;

/// <summary>Tints the world by the time of day.</summary>
public sealed class Environment : Component
{
    /// <summary>The scene's node that carries it.</summary>
    public const string NodeName = "Environment";

    private const string AmbientColor = "_AmbientColor";

    /// <summary>The place in the cycle, from 0 to 1; the modes move it.</summary>
    [Authored]
    public float time { get; set; }

    [Authored]
    public Gradient defaultGradient { get; set; } = new();

    public Color currentAmbient { get; private set; }

    protected override void OnUpdate()
    {
        currentAmbient = defaultGradient.Evaluate(time);
        ShaderValues.Global.SetColor(AmbientColor, currentAmbient);
    }
}
