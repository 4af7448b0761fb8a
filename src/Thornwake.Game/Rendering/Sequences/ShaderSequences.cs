namespace Thornwake.Game;

/// <summary>A step that animates shader properties.</summary>
public abstract class ShaderSequence : Sequence
{
    public string shader = "";

    /// <summary>Parallel to <see cref="lerps"/>.</summary>
    public List<string> properties = [];

    public List<lerpdata> lerps = [];
}

/// <summary>Animates the materials of the renderers at some paths.</summary>
public sealed class MaterialControlSequence : ShaderSequence
{
    public List<string> objectpath = [];
}

/// <summary>Animates a sprite character's shader; stored only.</summary>
public sealed class AvartaSequence : ShaderSequence;

/// <summary>Animates a full-screen shader; stored only.</summary>
public sealed class ScreenEffect : ShaderSequence;
