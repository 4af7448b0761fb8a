/*
 * Hands the arguments to the root command and returns its exit code.
 */
using Thornwake.Editor;

return EditorCommand.Root().Parse(args).Invoke();
