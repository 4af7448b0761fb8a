namespace Thornwake.Content;

/// <summary>A joint as it is written, such as <c>5,11,0 on=body pair</c>: its pivot in the rig at rest.</summary>
public sealed record Bone(Vector3 Pivot, string Parent, bool IsPair)
{
    /// <summary>The bone that every rig has, on the ground between its feet.</summary>
    public const string Root = "root";

    /// <summary>Degrees by which it is turned before any clip moves it.</summary>
    public Vector3 Turn { get; private init; }

    /// <summary>Whether its shapes are measured from its pivot instead of from the root.</summary>
    public bool IsLocal { get; private init; }

    public static Bone Parse(string text)
    {
        var phrase = new Phrase(text);
        var bone = new Bone(phrase.Next(3).AsVector3(), phrase.Text("on") ?? Root, phrase.Flag("pair"))
        {
            Turn = phrase.Vector("turn"),
            IsLocal = phrase.Flag("local"),
        };
        phrase.Finish();
        return bone;
    }
}
