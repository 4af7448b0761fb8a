using System.CommandLine;

namespace Thornwake.Content;

/// <summary>Runs the whole build without writing its output.</summary>
internal sealed class CheckCommand() : ContentCommand("check", "Checks the content; exits with 0 or 1")
{
    protected override void Run(ParseResult arguments) =>
        Console.WriteLine($"The content is sound: {Build(arguments).Names.Count()} resources.");
}
