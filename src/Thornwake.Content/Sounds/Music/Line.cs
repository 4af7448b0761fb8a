/*
 * Turns written bars into timed words in its constructor. `Length` is the running clock: each word
 * starts at its current value, and its final value is the length of the whole line.
 */
namespace Thornwake.Content;

/// <summary>One word of a <see cref="Line"/>; times are in steps.</summary>
internal sealed record Word(string Text, int Start, int Length, Location At);

/// <summary>Reads written bars: '|' parts them, their words share them evenly, '-' holds on and '.' rests.</summary>
internal sealed class Line
{
    public Line(Yaml source, int barSteps)
    {
        // Starts true so that a '-' before any word is a rest, and `Words[^1]` below is only
        // reached once a word exists. It carries over bars and rows, so '-' can hold a note across
        // a '|'. In 16 steps, 'C - . G' gives C from 0 for 8 steps and G from 12 for 4.
        bool resting = true;
        foreach (var row in source.OneOrMany())
        {
            foreach (string bar in row.AsText().Split('|'))
            {
                string[] texts = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (texts is [] || barSteps % texts.Length != 0)
                {
                    throw row.Error($"the {texts.Length} words of '{bar.Trim()}' cannot share {barSteps} steps evenly");
                }

                int each = barSteps / texts.Length;
                foreach (string text in texts)
                {
                    if (text is not ("-" or "."))
                    {
                        Words.Add(new(text, Length, each, row.At));
                    }
                    else if (text == "-" && !resting)
                    {
                        Words[^1] = Words[^1] with { Length = Words[^1].Length + each };
                    }

                    resting = text == "." || (text == "-" && resting);
                    Length += each;
                }
            }
        }

        if (Words is [])
        {
            throw source.Error("this line plays nothing");
        }
    }

    public List<Word> Words { get; } = [];

    /// <summary>In steps.</summary>
    public int Length { get; }
}
