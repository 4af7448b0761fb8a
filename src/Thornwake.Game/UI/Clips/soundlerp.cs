/*
 * Starts and stops a sound source by clip time alone, without using the base class's curve or
 * Apply.
 */
namespace Thornwake.Game;

/// <summary>Keeps a source sounding over a stretch of clip time.</summary>
public sealed class soundlerp(Sequence step, SoundSource audio)
    : lerpbase(lerptype.soundeffect, step, new Curve(), audio.Node)
{
    public override bool HasEnded(float clipTime) => clipTime > time + duration;

    /// <summary>
    /// Stops the source only once its stretch has passed; an earlier finish leaves it playing or
    /// even starts it.
    /// </summary>
    public override void Finish(float clipTime) => Step(clipTime);

    public override void Step(float clipTime)
    {
        if (HasEnded(clipTime))
        {
            audio.Stop();
        }
        else if (clipTime >= time && !audio.IsPlaying)
        {
            audio.Play();
        }
    }
}
