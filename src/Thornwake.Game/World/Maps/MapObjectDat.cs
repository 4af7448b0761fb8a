namespace Thornwake.Game;

/// <summary>One kind of prop: a line of the prop table.</summary>
/// <param name="fileheader">The model's name under "buildingmesh/", or the template's under "prefab/".</param>
public sealed record MapObjectDat(int index, string fileheader, MapObjectDat.Type type, int framecount, bool isFlip)
{
    /// <summary>How a prop is shown; the table yields <see cref="Loop"/> for every kind that has models.</summary>
    public enum Type
    {
        Loop,
        Dynamic,
        Prefab,
    }

    /// <summary>Its models are numbered by frame, even when there is only one.</summary>
    public bool IsNumbered { get; init; }

    public string ModelName(int frame) => IsNumbered ? $"{fileheader}-{frame}" : fileheader;

    /// <summary>The name of a frame in the model cache.</summary>
    public string MeshKey(int frame) => meshmodel.KeyOf(ModelName(frame), isFlip);
}
