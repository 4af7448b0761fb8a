namespace Thornwake.Game;

public partial class Actor
{
    /// <summary>One step of one timeline: picks its clip, fires the events that are due and advances its clock.</summary>
    public void processMetaAction(MetaActionConatiner container, float delta)
    {
        if (container._metaactionEnd)
        {
            return;
        }

        // The last step shows and fires what lies at the very end.
        float length = container.asset.length;
        if (container._metaactiontime + delta >= length)
        {
            container._metaactiontime = length;
        }

        var (clip, clipTime) = ChooseClip(container.asset.Clipinfos, container._metaactiontime);
        if (clip is null)
        {
            FollowLegs();
        }

        // Events wait out a pause, so that nothing strikes during one.
        bool isHeld = Units.IsPaused;
        int generation = container.Generation;
        if (!isHeld)
        {
            processseqEvent(container);
        }

        if (container.Generation != generation)
        {
            return;
        }

        container._metaactiontime += delta;
        if (clip is not null)
        {
            ShowClip(clip, clipTime);
        }

        if (!isHeld && container._metaactiontime >= length)
        {
            container.End();
            FollowLegs();
        }
    }

    /// <summary>Fires the due events; one that does not suit the facing is dropped, whatever its time.</summary>
    public void processseqEvent(MetaActionConatiner container)
    {
        int facing = (int)(_Anim?.getDirection() ?? Direction.All);
        int generation = container.Generation;
        var events = container.asset.Events;
        for (int i = 0; i < events.Count && container.Generation == generation; i++)
        {
            var due = events[i];
            if (container.seqEventChecker[i])
            {
                continue;
            }

            if ((facing & (int)due.direction) == 0)
            {
                container.seqEventChecker[i] = true;
            }
            else if (due.time <= container._metaactiontime)
            {
                container.seqEventChecker[i] = true;
                ActorEvents.Raise(this, due, container);
            }
        }
    }

    /// <summary>Gives a clip to every layer that has one of that name.</summary>
    protected void ShowClip(string clip, float time)
    {
        if (Layered is not { } figure)
        {
            _Anim?.setClipname(clip);
            _Anim?.setTime(time);
            return;
        }

        foreach (var layer in figure.animations)
        {
            if (layer is not null && layer.hasClip(clip))
            {
                (layer.currentclip, layer.time) = (clip, time);
            }
        }
    }

    /// <summary>Gives every layer of a figure the clip that its legs show.</summary>
    private void FollowLegs()
    {
        if (Layered is not { } figure || figure.animations[LegsLayer] is not { } legs)
        {
            return;
        }

        foreach (var layer in figure.animations)
        {
            if (layer is not null)
            {
                (layer.currentclip, layer.time) = (legs.currentclip, legs.time);
            }
        }
    }

    /// <summary>The clip whose window covers a time; between windows, a single layer holds the nearest end.</summary>
    private (string? Clip, float Time) ChooseClip(List<ClipInfo> windows, float time)
    {
        (string? Clip, float Time) held = default;
        float nearest = float.PositiveInfinity;
        foreach (var window in windows)
        {
            if (string.IsNullOrEmpty(window.clipname))
            {
                continue;
            }

            float end = window.time + window.duration;
            if (time >= window.time && time <= end)
            {
                return (window.clipname, (time - window.time) / window.rate);
            }

            if (MathF.Abs(end - time) < nearest)
            {
                (nearest, held) = (MathF.Abs(end - time), (window.clipname, window.duration / window.rate));
            }
        }

        return Layered is null ? held : default;
    }
}
