namespace Thornwake.Authoring;

/// <summary>Shows one tile in the editor, from the editor's mesh cache.</summary>
public sealed class tempTile : Component
{
    public string meshName { get; private set; } = "";

    public void init(TileDat tile)
    {
        meshName = meshmodel.KeyOf(tile.tilename, tile.isFlip);
        setRenderer();
    }

    public void setRenderer() => Preview.Show(Node, meshName);

    // The cache is made anew with every map.
    protected override void OnUpdate() => setRenderer();
}
