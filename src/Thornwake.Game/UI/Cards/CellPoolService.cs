namespace Thornwake.Game;

/// <summary>Owns every card for the whole run, by the name of its template.</summary>
public sealed class CellPoolService : SingleInstance<CellPoolService>
{
    private readonly Dictionary<string, iCollectionViewCell> m_nibs = [];
    private readonly Dictionary<string, List<iCollectionViewCell>> m_pools = [];

    public void RegisterCell(iCollectionViewCell template) => RegisterCellForNib(template, template.NibName);

    public void RegisterCellForNib(iCollectionViewCell template, string name) => m_nibs[name] = template;

    /// <summary>The first free card of a template, or else a new one, put to use under an owner.</summary>
    public iCollectionViewCell CreateCell(string name, Node owner)
    {
        if (!m_nibs.TryGetValue(name, out var template))
        {
            throw new InvalidOperationException($"No Prefab registered for {name}");
        }

        if (!m_pools.TryGetValue(name, out var pool))
        {
            m_pools[name] = pool = [];
        }

        var card = pool.Find(static card => !card.IsActive);
        if (card is null)
        {
            pool.Add(card = template.CreateCell());
        }

        card.SetActive(true, owner);
        return card;
    }
}
