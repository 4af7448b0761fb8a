using System.Globalization;

namespace Thornwake.Authoring;

/// <summary>Something that a map places by number and only the editor shows: a template or an NPC's figure.</summary>
public sealed record MapPrefabObjectDat(int index, string name, string path)
{
    public const string TemplateTable = "Template";
    public const string NpcTable = "Npc";

    public Node? prefab => Templates.Load(path);

    /// <summary>Reads a table of "index,name,path" lines that lies beside the prop table.</summary>
    public static Dictionary<long, MapPrefabObjectDat> LoadTable(string table)
    {
        Dictionary<long, MapPrefabObjectDat> records = [];
        foreach (string line in (Assets.LoadText(PropTable.Folder + table) ?? "").Split(['\r', '\n']))
        {
            if (line.Split(',') is [var id, var name, var path] && int.TryParse(id, CultureInfo.InvariantCulture, out int index))
            {
                records[index] = new(index, name, path);
            }
        }

        return records;
    }
}
