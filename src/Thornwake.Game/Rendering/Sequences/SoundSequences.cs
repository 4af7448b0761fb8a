using System.Text.Json.Serialization;
using System.Xml.Serialization;

namespace Thornwake.Game;

/// <summary>A sound of an action, as it is edited.</summary>
public sealed class SoundSequence : Sequence
{
    public bool active;
    public string sefilename = "";

    [XmlIgnore, JsonIgnore]
    public SoundClip? obj
    {
        get;
        set
        {
            field = value;
            sefilename = value?.Name ?? sefilename;
        }
    }
}

/// <summary>A sound of an action, as the game loads it.</summary>
public sealed class SoundSequenceSO : Sequence
{
    public string sefilename = "";

    public SoundSequenceSO()
    {
    }

    public SoundSequenceSO(SoundSequence source) => sefilename = source.sefilename;
}

/// <summary>A sound of a clip.</summary>
public sealed class SoundEffectSequence : TargetSequence
{
    public Vector3 position;
    public bool isLocal;

    /// <summary>Only its file name counts.</summary>
    public string clipname = "";

    [XmlIgnore, JsonIgnore]
    public SoundClip? clip { get; set; }

    protected override void OnBound()
    {
        if (obj.IsAlive())
        {
            position = isLocal ? obj.LocalPosition : obj.Position;
        }
    }
}
