namespace Thornwake.Game;

/// <summary>Turns UI templates into ready, translated screens; a missing one is logged and gives null.</summary>
public static class uiUtil
{
    public const string uiprefabPath = "ui/prefabs/";
    public const string uiAnimationPath = "ui/animations/";

    /// <summary>A copy of a template that fills a layer of the scene, or the UI root when none is named.</summary>
    public static Node? LoadPrefab(string path, string? parent = null)
    {
        var layer = string.IsNullOrEmpty(parent) ? gamemanager.Instance.uiroot : Scene.Find(parent);
        if (layer is null)
        {
            Log.Error("Not Found Parent:" + parent);
            return null;
        }

        if (Template(path)?.Clone(layer) is not { } screen)
        {
            return null;
        }

        screen.ResetPose();
        screen.Rect?.FillParent();
        return Translate(screen);
    }

    /// <summary>The template itself, translated in place, for rows and slots that are copied many times.</summary>
    public static Node? LoadPrefabOnly(string path) => Template(path) is { } template ? Translate(template) : null;

    /// <summary>An untouched copy at the top of the scene.</summary>
    public static Node? LoadPrefabNInstantiate(string path) => Template(path)?.Clone();

    private static Node? Template(string path)
    {
        var template = Templates.Load(uiprefabPath + path);
        if (template is null)
        {
            Log.Error("Not Found Prefab:" + path);
        }

        return template;
    }

    private static Node Translate(Node node)
    {
        foreach (var label in node.GetInTree<Label>())
        {
            label.Text = label.Text.tr();
        }

        return node;
    }
}
