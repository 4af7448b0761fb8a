/*
 * Places a fixed objective, hands its mesh to the dynamic renderer and ends the battle when it
 * dies. The mesh data and both ground rings come from init, and Release takes the rings down.
 */
namespace Thornwake.Game;

/// <summary>An objective that nothing moves; the battle is lost when it falls.</summary>
public sealed class Statue : Actor
{
    private const float RingHeight = 0.01f;

    private MeshData? meshData;
    private Circle? RangeIndicator;
    private Circle? innerRing;

    public override bool IsImmovable => true;

    /// <summary>
    /// The type, action and direction passed in are ignored; the shorter overload turns it to
    /// Direction.D.
    /// </summary>
    public override void init(
        Vector3 pos, int characterID, SOTable.CharacterInfo.eType type, string action, Direction direction) =>
        init(characterID, pos);

    public void init(int characterID, Vector3 position)
    {
        this.position = prevPos = position;
        if (!Enter(characterID))
        {
            return;
        }

        // The first material gives way to the statue's own and the rest are kept, so a model
        // without materials leaves meshData as it was.
        if (Units.LoadModel(FieldModels.Statue) is { materials: [_, .. var others] } model)
        {
            meshData = new MeshData
            {
                mesh = model.mesh,
                materials = [Assets.Load<Material>(ActorMaterials.Statue), .. others],
            };
        }

        var center = position.WithY(position.Y + RingHeight);
        RangeIndicator = Effects.CreateRing(center, radius: 5f, width: 0.3f);
        innerRing = Effects.CreateRing(center, radius: 1.5f, width: 0.15f);
        setDirection(Direction.D);
    }

    public override void SampleAnimation() => RenderFactory.dynamicRenderer.insertMesh(meshData, position);

    public override void Ondead()
    {
        CameraParent.Instance.targetPosition = position;
        base.Ondead();
        // The wide ring goes at death, while the inner one stays until Release.
        RangeIndicator?.Node.Destroy();
        Battle.SetGameOver();
    }

    public override void Release()
    {
        base.Release();
        RangeIndicator?.Node.Destroy();
        innerRing?.Node.Destroy();
    }
}
