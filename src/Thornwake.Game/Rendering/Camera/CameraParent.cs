namespace Thornwake.Game;

/// <summary>The rig that carries the camera: it stands on a ground point, zooms, shakes and keeps to the stage.</summary>
public sealed partial class CameraParent : Component
{
    /// <summary>A child of the rig; the scene's main camera unless set.</summary>
    [Authored] public Camera? mainCamera;

    /// <summary>Where the rig stands, before the stage limits move it.</summary>
    public Vector3 targetPosition;

    private const float Idle = -1f;

    [PerRun] private static CameraParent? msInstance;

    private Vector3 cameraLocalDir;
    private float zoomTime = Idle;
    private float zoomTimeLimit;
    private float zoomFrom;
    private float zoomTo;
    private float shakeTime = Idle;
    private float shakeTimeLimit;
    private Vector3 shakeDir;
    private Curve? shakeCurve;

    /// <summary>The one rig, which lives as long as the scene.</summary>
    public static CameraParent Instance => msInstance!;

    public Node mainCameraTransform { get; private set; } = null!;

    public AnimationPlayerCamera anim { get; private set; } = null!;

    /// <summary>From the rig to the camera.</summary>
    public float cameraDistance { get; set; }

    // After the game has moved the target.
    protected override int UpdateOrder => 100;

    /// <summary>Starts a shake, unless one is running.</summary>
    /// <param name="dir">The camera's offset at amplitude 1.</param>
    /// <param name="curve">The amplitude over the shake, from 0 to 1.</param>
    public void PlayShake(float time, Vector3 dir, Curve? curve)
    {
        if (shakeTime < 0f)
        {
            (shakeTime, shakeTimeLimit, shakeDir, shakeCurve) = (0f, time, dir, curve);
        }
    }

    /// <summary>Starts a zoom from the present distance.</summary>
    public void PlayZoom(float time, float to) => (zoomTime, zoomTimeLimit, zoomFrom, zoomTo) = (0f, time, cameraDistance, to);

    protected override void OnEnable()
    {
        if (msInstance is not null)
        {
            return;
        }

        mainCamera ??= Camera.Main ?? Node.GetInTree<Camera>().First();
        mainCameraTransform = mainCamera.Node;
        cameraLocalDir = mainCameraTransform.LocalPosition.Unit();
        cameraDistance = mainCameraTransform.LocalPosition.Length();
        anim = Node.GetOrAdd<AnimationPlayerCamera>();
        anim.LoadClips(Clips.BossAppear, Clips.BossDead);
        msInstance = this;
        RefreshWorldCorners();
    }

    protected override void OnUpdate()
    {
        if (msInstance != this)
        {
            return;
        }

        Node.Position = targetPosition;
        StepZoom();
        mainCameraTransform.LocalPosition = cameraLocalDir * cameraDistance + StepShake();
        RefreshWorldCorners();
        Node.Position = KeepToStage(Node.Position);
    }

    /// <summary>Moves a timer on by this frame, and says whether it still runs.</summary>
    private static bool Advance(ref float timer, float limit)
    {
        timer += Clock.Delta;
        timer = timer >= limit ? Idle : timer;
        return timer >= 0f;
    }

    private void StepZoom()
    {
        if (zoomTime >= 0f)
        {
            float distance = Maths.Lerp(zoomFrom, zoomTo, zoomTime / zoomTimeLimit);
            cameraDistance = Advance(ref zoomTime, zoomTimeLimit) ? distance : zoomTo;
        }
    }

    private Vector3 StepShake()
    {
        if (shakeTime < 0f)
        {
            return Vector3.Zero;
        }

        float progress = shakeTime / shakeTimeLimit;
        return Advance(ref shakeTime, shakeTimeLimit) ? shakeDir * (shakeCurve?.Evaluate(progress) ?? 0f) : Vector3.Zero;
    }

    /// <summary>The clips that <see cref="anim"/> plays.</summary>
    [ResourceNames(uiUtil.uiAnimationPath)]
    public static class Clips
    {
        public const string BossAppear = "bossappear";
        public const string BossDead = "bossdead";
    }
}
