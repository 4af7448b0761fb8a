namespace Thornwake.Game;

/// <summary>A pickup that is drawn from a sprite animation.</summary>
public abstract class SpritePickup : Pickup
{
    protected const string SpinClip = "spin";

    private static readonly float[] colorPram = new float[8];

    private SequenceAnimation? _Anim;
    private string? spriteName;

    protected virtual string currentAction => SpinClip;

    /// <summary>How fast its clip runs; 0 holds the first frame.</summary>
    protected virtual float ClipRate => 1f;

    protected void UseSprite(string name)
    {
        if (name != spriteName)
        {
            (spriteName, _Anim) = (name, Battle.CloneAnimation(name).animations[0]);
        }
    }

    protected override void Draw()
    {
        (_Anim!.position, _Anim.scale) = (position, 1f);
        if (_Anim.sampleanimation(time * ClipRate, Direction.R, currentAction, colorPram, layer: 0, material: null))
        {
            OnClipEnd();
        }
    }

    /// <summary>Starts the clip again, unless the clock is timing the flight.</summary>
    protected virtual void OnClipEnd() => time = status == Status.Pickup ? time : 0f;
}
