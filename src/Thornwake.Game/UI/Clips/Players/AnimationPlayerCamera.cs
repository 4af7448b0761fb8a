namespace Thornwake.Game;

/// <summary>Plays the camera rig's clips, which zoom out for a boss and in again after it.</summary>
public sealed class AnimationPlayerCamera : AnimationPlayer
{
    // From the rig to the camera.
    private const float NearDistance = 25f;
    private const float FarDistance = 32f;

    /// <summary>How far from the rig each zoom that a clip can call leaves the camera.</summary>
    public static readonly IReadOnlyDictionary<string, float> Zooms = new Dictionary<string, float>
    {
        [nameof(OnZoomIn)] = NearDistance,
        [nameof(OnZoomOut)] = FarDistance,
    };

    public override void OnOnCallBack(int id) => RunCallback(id);

    public void OnZoomIn() => CameraParent.Instance.PlayZoom(time: 1f, to: NearDistance);

    public void OnZoomOut() => CameraParent.Instance.PlayZoom(time: 2f, to: FarDistance);
}
