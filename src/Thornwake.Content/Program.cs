/*
 * Registers an instance of each ContentCommand subclass as a subcommand and returns the invoked
 * command's exit code.
 */
using System.CommandLine;
using Thornwake.Content;

var root = new RootCommand("Builds and checks Thornwake's content.");
foreach (var command in Subclasses.Create<ContentCommand>())
{
    root.Subcommands.Add(command);
}

return root.Parse(args).Invoke();
