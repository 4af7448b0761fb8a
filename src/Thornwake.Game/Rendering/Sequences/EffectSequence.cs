using System.Text.Json.Serialization;
using System.Xml.Serialization;

namespace Thornwake.Game;

/// <summary>Spawns an effect: the form that is edited, and that clips keep.</summary>
public sealed class EffectSequence : PlacedSequence
{
    public const string TemplateFolder = "prefab/Effect/";

    /// <summary>Seconds until the effect stops emitting; 0 for never.</summary>
    public float fadetime;

    /// <summary>Seconds until the effect leaves its parent.</summary>
    public float byetime;

    public float destroytime;
    public float scale;
    public Vector3 localscale;
    public string effectfilename = "";

    /// <summary>The template: a bound one, or else the one that the file name stands for.</summary>
    [XmlIgnore, JsonIgnore]
    public Node? effectreference
    {
        get => field ?? (string.IsNullOrEmpty(effectfilename)
            ? null
            : Templates.Load(TemplateFolder + Path.GetFileNameWithoutExtension(effectfilename)));
        set;
    }

    /// <summary>Starts a copy of the template, if there is one, under its parent within a node.</summary>
    public void SpawnUnder(Node owner)
    {
        if (effectreference?.Clone(owner.Find(parentname) ?? owner) is { } copy)
        {
            (copy.LocalPosition, copy.LocalRotation) = (localposition, Rotations.Euler(localrotation));
            copy.Add(new effect { fadetime = fadetime, byetime = byetime });
            copy.ScaleEmitters(scale);
            copy.Destroy(destroytime);
        }
    }

    protected override Vector3 OffsetOf(Node handle) => handle.Parent is { } above
        ? Rotations.Yaw(-above.Rotation.ToEuler().Y).Rotate(handle.Position)
        : handle.LocalPosition;
}

/// <summary>An effect of an action, as the game loads it; its timing is in the event.</summary>
public sealed class EffectSequenceSO : Sequence
{
    public Vector3 localposition;
    public Vector3 localrotation;
    public Vector3 localscale;
    public float fadetime;
    public float byetime;
    public float destroytime;
    public float scale;

    /// <summary>The template's name, without folder or extension.</summary>
    public string effectfilename = "";

    public string parentname = "";

    public EffectSequenceSO()
    {
    }

    public EffectSequenceSO(EffectSequence source)
    {
        visibledirection = source.visibledirection;
        (localposition, localrotation, localscale) = (source.localposition, source.localrotation, source.localscale);
        (fadetime, byetime, destroytime, scale) = (source.fadetime, source.byetime, source.destroytime, source.scale);
        effectfilename = Path.GetFileNameWithoutExtension(source.effectfilename);
        parentname = source.parentname;
    }
}
