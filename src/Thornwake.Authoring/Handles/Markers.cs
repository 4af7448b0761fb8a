namespace Thornwake.Authoring;

/// <summary>Marks a model that is being tried out; it does nothing itself.</summary>
public sealed class TestModel : Component
{
    [Authored] public bool isFlip;
}

/// <summary>Marks a crash volume; it does nothing itself.</summary>
public sealed class CrashBox : Component;

/// <summary>Marks the chosen player; it does nothing itself.</summary>
public sealed class SelectedPlayerTransform : Component;

/// <summary>Marks a run of textures; it does nothing itself.</summary>
public sealed class TextureSequence : Component;
