using System.CommandLine;
using Thornwake.Editor;

RootCommand root = new("Thornwake's authoring tools. Try each with --sample; docs/authoring.md has the controls.")
{
    new MapCommand(), new PolygonCommand(), new SpritesCommand(), new ActionCommand(),
};
return root.Parse(args).Invoke();
