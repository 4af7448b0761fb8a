namespace Thornwake.Authoring;

/// <summary>One entry of the ring that ears are cut from.</summary>
/// <param name="index">Its place in the list of vertices.</param>
public sealed class endpoint(int index)
{
    public int index { get; } = index;

    /// <summary>False once it has been cut off as the tip of an ear.</summary>
    public bool visible { get; set; } = true;
}
