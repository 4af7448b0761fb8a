/*
 * Evaluates a formula by recursive descent over a queue of tokens. Evaluate starts Binary at the
 * loosest operators; each level calls the next, down to Operand, which returns to Binary(0) for
 * brackets and arguments. All of them take tokens off the one queue, so an instance can evaluate
 * once. Values stay Yaml between steps: Number reads a text as a number and From writes the result
 * back.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Thornwake.Content;

/// <summary>The arithmetic and comparisons inside <c>$( )</c>.</summary>
internal sealed partial class Formula(string text, Location at, Func<string, Yaml> lookup)
{
    // From the loosest to the tightest.
    private static readonly string[][] Operators =
        [["or"], ["and"], ["==", "!=", "<", "<=", ">", ">="], ["+", "-"], ["*", "/", "%"], ["^"]];

    /// <summary>
    /// Trimming makes "$size" and "size" the same name. Quoted texts keep their quotes here, so
    /// 'or' in quotes is not taken for the operator.
    /// </summary>
    private readonly Queue<string> tokens = new(Token.Matches(text).Select(match => match.Value.TrimStart('$')));

    /// <summary>
    /// "pos.x" and "1.5" are single tokens. The two-character comparisons stand before \S, which
    /// would split "&lt;=" in two; spaces outside quotes match nothing and drop out.
    /// </summary>
    [GeneratedRegex(@"\$?[\w.]+|'[^']*'|[=!<>]=|\S")]
    private static partial Regex Token { get; }

    /// <summary>
    /// An empty map is true, and so is a text "0.0"; a computed zero is false, because From spells
    /// it "0".
    /// </summary>
    public static bool IsTrue(Yaml value) =>
        !value.IsNull && value is not (YamlText { Text: "" or "false" or "0" } or YamlList { Items: [] });

    public Yaml Evaluate()
    {
        var value = Binary(0);
        // Binary stops at a token that it cannot use, so "1 2" leaves the 2 behind.
        return tokens.Count == 0 ? value : throw Fault($"'{tokens.Peek()}' is out of place");
    }

    private Yaml Binary(int level)
    {
        if (level == Operators.Length)
        {
            return Operand();
        }

        // The loop groups from the left at each level: 8 - 3 - 2 is 5 - 2 = 3, and 2 ^ 3 ^ 2 is 8
        // ^ 2 = 64.
        var left = Binary(level + 1);
        while (tokens.TryPeek(out string? next) && Operators[level].Contains(next))
        {
            left = Combine(left, tokens.Dequeue(), Binary(level + 1));
        }

        return left;
    }

    /// <summary>
    /// Both sides are already worked out, so a fault on the right is raised even where the left
    /// decides. 'or' and 'and' return one of the operands, not a truth value. '==' compares
    /// spelling, so a looked-up "1.0" differs from 1. Division by zero is refused in From.
    /// </summary>
    private Yaml Combine(Yaml a, string operation, Yaml b) => operation switch
    {
        "or" => IsTrue(a) ? a : b,
        "and" => IsTrue(a) ? b : a,
        "==" => From(a.AsText() == b.AsText()),
        "!=" => From(a.AsText() != b.AsText()),
        "<" => From(Number(a) < Number(b)),
        "<=" => From(Number(a) <= Number(b)),
        ">" => From(Number(a) > Number(b)),
        ">=" => From(Number(a) >= Number(b)),
        "+" => From(Number(a) + Number(b)),
        "-" => From(Number(a) - Number(b)),
        "*" => From(Number(a) * Number(b)),
        "/" => From(Number(a) / Number(b)),
        "%" => From(Number(a) % Number(b)),
        _ => From(Math.Pow(Number(a), Number(b))),
    };

    private Yaml Operand()
    {
        string token = tokens.TryDequeue(out string? next) ? next : throw Fault("it ends too soon");
        // A sign or 'not' takes just the next operand, so it binds tighter than any operator: -2 ^
        // 2 is 4.
        return token switch
        {
            "-" => From(-Number(Operand())),
            "not" => From(!IsTrue(Operand())),
            "(" => Closed(Binary(0)),
            ['\'', .. var quoted, '\''] => new YamlText(at, quoted, isQuoted: true),
            [>= '0' and <= '9' or '.', ..] => From(Number(new YamlText(at, token))),
            _ when Take("(") => From(Call(token)),
            _ => lookup(token),
        };
    }

    private double Call(string function)
    {
        // Angles are in degrees: sin(90) is SinPi(0.5) = 1.
        double x = Number(Binary(0));
        return Closed(function switch
        {
            "sin" => double.SinPi(x / 180),
            "cos" => double.CosPi(x / 180),
            "sqrt" => Math.Sqrt(x),
            "abs" => Math.Abs(x),
            "floor" => Math.Floor(x),
            "round" => Math.Round(x, MidpointRounding.AwayFromZero),
            "min" when Take(",") => Math.Min(x, Number(Binary(0))),
            "max" when Take(",") => Math.Max(x, Number(Binary(0))),
            _ => throw Fault($"there is no such function as '{function}'"),
        });
    }

    /// <summary>
    /// The value is an argument, so its tokens are gone from the queue before the ')' is looked
    /// for.
    /// </summary>
    private T Closed<T>(T value) => Take(")") ? value : throw Fault("a ')' is missing");

    private bool Take(string token) => tokens.TryPeek(out string? next) && next == token && tokens.TryDequeue(out _);

    private double Number(Yaml value) =>
        double.TryParse((value as YamlText)?.Text, CultureInfo.InvariantCulture, out double number)
            ? number
            : throw Fault($"{(value is YamlText word ? $"'{word.Text}'" : "a list or a map")} is not a number");

    // Adding zero turns -0 into 0.
    private YamlText From(double number) => double.IsFinite(number)
        ? new(at, (Math.Round(number, 9) + 0.0).ToString("0.#########", CultureInfo.InvariantCulture))
        : throw Fault("the result is not a number");

    private YamlText From(bool truth) => new(at, truth ? "true" : "false");

    private ContentException Fault(string reason) => new(at, $"in $({text}): {reason}");
}
