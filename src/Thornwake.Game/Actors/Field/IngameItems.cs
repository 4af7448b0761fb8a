/*
 * Hops out on creation, then lies over a looping ring until collected, when its id joins the run's
 * items before the flight begins. The constructor looks up the record and icon; if either is
 * missing, the item releases itself without a mesh. The ring is borrowed from the effect pool once
 * the item lies on the ground, so collecting and releasing both give it back.
 */
namespace Thornwake.Game;

/// <summary>A piece of equipment, shown as its icon over a ring; collecting it wins it for the run.</summary>
public sealed class IngameItems : Pickup
{
    private const float RingHeight = 0.01f;

    private readonly Material? material = Assets.Load<Material>(ActorMaterials.Item);
    private readonly PropertyBlock mpb = new();
    private readonly Mesh? mesh;
    private Node? effectPrefab;

    public IngameItems(Vector3 position, int itemID)
    {
        this.itemID = itemID;
        init(position);
        var record = datamanager.itemTable.GetItemInfo(itemID);
        if (record is null || !datamanager.itemIcons.TryGetValue(record.Icon, out var icon))
        {
            Log.Error(record is null ? $"Not Found ItemID:{itemID}" : $"Not Found Item Icon:{record.Icon}");
            Release();
            return;
        }

        mesh = SequenceAnimation.SpriteToMeshNoneStand(icon, Quaternion.Identity);
        mpb.SetTexture(Material.BaseMap, icon.Texture);
    }

    public int itemID { get; }

    public override void init(Vector3 position)
    {
        base.init(position);
        Hop(position, GroundRandom.Around(0.25f, 1.2f), landingHeight: 0.12f, rise: Rng.Range(0.6f, 1f));
    }

    public override void Release()
    {
        base.Release();
        RemoveRing();
    }

    protected override void Draw()
    {
        if (mesh is not null && material is not null)
        {
            Engine.Draw.Mesh(mesh, 0, material, Matrix4x4.CreateTranslation(position), mpb);
        }
    }

    protected override void ProcessLying(float delta)
    {
        // The first frame on the ground takes the ring; later frames find it set.
        if (effectPrefab is null)
        {
            effectPrefab = EffectPool.Instance.GetPrefab(ActorEffects.ItemRing);
            effectPrefab?.Position = position.WithY(RingHeight);
            effectPrefab?.LoopEmitters(true);
            effectPrefab?.PlayEmitters();
        }
    }

    protected override void OnCollected()
    {
        // Hop left this at the drop point, and the flight must start where the item lies now.
        from = position;
        RemoveRing();
        Battle.playerInfo.getItems.Add(itemID);
    }

    protected override void OnArrived() => Battle.playerInfo.tempexp += Battle.crystalExp[id];

    private void RemoveRing()
    {
        effectPrefab?.StopEmitters();
        EffectPool.Instance.ReleasePrefab(ActorEffects.ItemRing, effectPrefab);
        // Release on arrival calls this again after collection; clearing the field keeps the same
        // node from being returned twice.
        effectPrefab = null;
    }
}
