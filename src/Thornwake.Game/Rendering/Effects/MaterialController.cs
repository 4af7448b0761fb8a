namespace Thornwake.Game;

/// <summary>Blends properties of materials over a duration, stepped by its owner; pooled.</summary>
public sealed class MaterialController
{
    [PerRun] private static readonly Queue<MaterialController> controllers = [];

    private readonly List<Material> materials = [];
    private readonly List<MaterialLerp> lerps = [];
    private float time;
    private float duration;

    public static MaterialController Create(Material material, float duration)
    {
        var controller = controllers.TryDequeue(out var idle) ? idle : new MaterialController();
        controller.materials.Add(material);
        (controller.duration, controller.time) = (duration, 0f);
        return controller;
    }

    public void Insert(string PropertyName, lerpdata lerp) => lerps.Add(new(PropertyName, lerp));

    /// <returns>True when it has applied the end state and released itself.</returns>
    public bool Process(float delta)
    {
        float rate = Maths.Clamp01(time / duration);
        foreach (var lerp in lerps)
        {
            lerp.Process(rate, materials);
        }

        time += delta;
        if (rate == 1f)
        {
            Release();
        }

        return rate == 1f;
    }

    /// <summary>Goes back to the pool; it must not be used afterwards.</summary>
    public void Release()
    {
        lerps.Clear();
        materials.Clear();
        controllers.Enqueue(this);
    }
}
