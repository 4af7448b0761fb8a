namespace Thornwake.Content;

/// <summary>A joint as it is written, such as <c>5,11,0 on=body pair</c>: its pivot in the rig at rest.</summary>
public sealed record Bone(Vector3 Pivot, string Parent, bool IsPair)
{
    /// <summary>The bone that every rig has, on the ground between its feet.</summary>
    public const string Root = "root";

    public static Bone Parse(string text)
    {
        var phrase = new Phrase(text);
        var bone = new Bone(phrase.Next(3).AsVector3(), phrase.Text("on") ?? Root, phrase.Flag("pair"));
        phrase.Finish();
        return bone;
    }
}
