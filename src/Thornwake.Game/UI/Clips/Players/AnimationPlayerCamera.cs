namespace Thornwake.Game;

/// <summary>Plays the camera rig's clips, which zoom out for a boss and in again after it.</summary>
public sealed class AnimationPlayerCamera : AnimationPlayer
{
    public override void OnOnCallBack(int id) => RunCallback(id);

    public void OnZoomIn() => CameraParent.Instance.PlayZoom(time: 1f, to: 25f);

    public void OnZoomOut() => CameraParent.Instance.PlayZoom(time: 2f, to: 32f);
}
