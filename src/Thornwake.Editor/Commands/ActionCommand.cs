/*
 * Adds the "action" command, which reads the file before it opens the window, so a file that
 * cannot be read ends the command with no window shown.
 */
using System.CommandLine;

namespace Thornwake.Editor;

/// <summary>Opens the action tool.</summary>
internal sealed class ActionCommand() : EditorCommand(
    "action",
    "Plays an action on a model, with handles for its effects, projectiles and hit boxes",
    new("FILE") { Description = "The action's XML form, named MODEL_CLIP.xml after a model in characters/ and its clip" },
    "strawman_attack.xml")
{
    protected override void Run(string path, ParseResult arguments) => Show(new ActionTool(path, ActionTool.Read(path)));
}
