/*
 * Turns one written line into a Shape: its role, its form around an origin, the matrix that places
 * it and the matrices that repeat it. Parse takes the role first, then reads a mark or a volume,
 * whose kind decides how the remaining groups are understood. Since reading uses up the phrase,
 * the order of reads is part of the notation. Solid later combines the shapes, and a mark stays
 * without a form until it is pinned there.
 */
namespace Thornwake.Content;

/// <summary>What a shape does: begin a solid of its own, or change the one before it.</summary>
public enum ShapeRole
{
    /// <summary>
    /// Must stay the zero value: a line without a role word falls back to it in Parse.
    /// </summary>
    Solid,
    Join,
    Cut,
    Paint,
    Mark,
}

/// <summary>One shape of a rig as it is written, such as <c>ball leaf 0,8,0 6,5,6 pair</c>.</summary>
public sealed record Shape(ShapeRole Role, Form? Form, string Look, Matrix4x4 Placement, Matrix4x4[] Copies)
{
    private const float DefaultSoftness = 2f;
    private const int SmoothingPasses = 2;

    /// <summary>Over how many pixels a join melts into its solid.</summary>
    public float Softness { get; private init; }

    /// <summary>How strongly the light is mottled, for stone, bark and fur.</summary>
    public float Grain { get; private init; }

    public static Shape Parse(string text)
    {
        var phrase = new Phrase(text);
        // The role must leave the phrase before Word is called, or "cut ball leaf" would take
        // "cut" for the kind.
        var role = Enum.GetValues<ShapeRole>().FirstOrDefault(role => phrase.Flag(role.ToString().ToLowerInvariant()));
        var shape = role == ShapeRole.Mark ? ReadMark(phrase) : ReadVolume(role, phrase);
        phrase.Finish();
        return shape;
    }

    private static Shape ReadMark(Phrase phrase)
    {
        string stamp = phrase.Word("the stamp");
        var placement = Matrix4x4.CreateTranslation(phrase.Next(2).AsVector3());
        return new(ShapeRole.Mark, null, stamp, placement, ReadCopies(phrase));
    }

    private static Shape ReadVolume(ShapeRole role, Phrase phrase)
    {
        string kind = phrase.Word("the kind of shape");
        string look = phrase.Word("the ramp");
        // The centre's group is read before the form's own. A limb has no centre group; its joints
        // give one.
        var (centre, form) = kind == "limb" ? ReadLimb(phrase) : (phrase.Next(3).AsVector3(), ReadForm(kind, phrase));
        var placement = Matrix4x4.CreateScale(phrase.Vector("scale", Vector3.One)) *
                        RigSpace.Turn(phrase.Vector("turn")) * Matrix4x4.CreateTranslation(centre);
        // "soft" is read for joins alone, so on another role it stays unread and Finish refuses
        // it.
        return new(role, form, look, placement, ReadCopies(phrase))
        {
            Softness = role == ShapeRole.Join ? phrase.Number("soft", DefaultSoftness) : 0f,
            Grain = phrase.Number("grain", 0f),
        };
    }

    private static (Vector3 Centre, Form Form) ReadLimb(Phrase phrase)
    {
        var joints = Smoothed(phrase, phrase.Rest(4, atLeast: 2));
        var start = joints[0] with { W = 0f };
        // Moves the first joint to the origin but keeps the radii, as start has a W of 0: 1,2,0,3
        // and 1,6,0,2 become 0,0,0,3 and 0,4,0,2. Scale and turn thus work about the first joint.
        return (start.AsVector3(), new LimbForm([.. joints.Select(joint => joint - start)]));
    }

    private static Form ReadForm(string kind, Phrase phrase) => kind switch
    {
        "ball" => new BallForm(phrase.Next(3).AsVector3()),
        "box" => new BoxForm(phrase.Next(3).AsVector3(), phrase.Number("round", 0.5f)),
        "ring" => new RingForm(phrase.Next(1).X, phrase.Next(1).X),
        "lathe" => new LatheForm(ReadOutline(phrase), (int)phrase.Number("sides", 0f)),
        "plate" => new PlateForm(
            phrase.Flag("half") ? Contour.Mirrored(ReadOutline(phrase)) : ReadOutline(phrase),
            phrase.Number("thick", 1f)),
        _ => throw new FormatException($"'{kind}' is not ball, box, ring, limb, lathe or plate"),
    };

    private static Vector2[] ReadOutline(Phrase phrase) =>
        [.. Smoothed(phrase, phrase.Rest(2, atLeast: 2)).Select(corner => corner.AsVector2())];

    /// <summary>Cuts the corners of a line marked <c>smooth</c>, keeping its two ends.</summary>
    private static Vector4[] Smoothed(Phrase phrase, Vector4[] line)
    {
        for (int pass = phrase.Flag("smooth") ? SmoothingPasses : 0; pass > 0; pass--)
        {
            var cuts = line.Zip(line.Skip(1))
                .SelectMany(leg => new[] { (leg.First * 3f + leg.Second) / 4f, (leg.First + leg.Second * 3f) / 4f });
            // The outermost cuts give way to the true ends: 0,0 4,0 4,4 becomes 0,0 3,0 4,1 4,4. A
            // line of two points stays as it is.
            line = [line[0], .. cuts.Skip(1).SkipLast(1), line[^1]];
        }

        return line;
    }

    private static Matrix4x4[] ReadCopies(Phrase phrase)
    {
        float around = phrase.Number("around", 1f);
        float wheel = phrase.Number("wheel", 1f);
        int count = (int)phrase.Number("copies", MathF.Max(around, wheel));
        // Spreads copies over a full circle: around=4 gives steps of 90 degrees of yaw. The
        // remainder turns the 360 of a lone copy into 0.
        var spin = phrase.Vector("spin", new Vector3(0f, 360f / around % 360f, 360f / wheel % 360f));
        var about = phrase.Vector("about");
        var step = phrase.Vector("step");
        var copies = Enumerable.Range(0, Math.Max(count, 1))
            .Select(i => RigSpace.About(about, RigSpace.Turn(spin * i)) * Matrix4x4.CreateTranslation(step * i));
        // Mirroring comes after spin and step, so a pair with around=4 makes eight copies.
        return phrase.Flag("pair") ? [.. copies, .. copies.Select(copy => copy * RigSpace.Mirror)] : [.. copies];
    }
}
