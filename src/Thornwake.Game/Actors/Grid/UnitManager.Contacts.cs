namespace Thornwake.Game;

public sealed partial class UnitManager
{
    private const float SmallestCollider = 0.01f;
    private const float ContactDamageShare = 0.5f;

    // An actor with less than this share of a pair's weight gives way alone.
    private const float LeastWeightShare = 0.1f;
    private const int MostPushesNearWalls = 64;

    /// <summary>Keeps an actor inside the world and out of others; true when it is the player and touched one.</summary>
    public bool collisionprocess(Actor actor, float delta)
    {
        if (delta == 0f || actor.isForceMove || !IsSolid(actor))
        {
            return false;
        }

        actor.position = Arena.Clamp(actor.position, actor.radius);
        bool touched = false;
        var others = Touching(actor.position, actor.radius);
        while (others.MoveNext())
        {
            if (Meet(actor, others.Current, delta))
            {
                (touched, others.Center) = (true, actor.position);
            }
        }

        return touched && actor is Player;
    }

    /// <summary>Settles the contact of two actors whose circles touch; false when they pass through each other.</summary>
    internal bool Meet(Actor a, Actor b, float delta)
    {
        if (a == b || !IsSolid(b) || b.radius <= SmallestCollider || a.landingType != b.landingType ||
            (a.isLikeIdDontCollision && a._id == b._id))
        {
            return false;
        }

        if (a.team != b.team)
        {
            DealContactDamage(a is Player ? a : b, a is Player ? b : a);
        }

        PushApart(a, b, delta);
        return true;
    }

    private static bool IsSolid(Actor actor) => actor is { hp: > 0f, isDisable: false, stunTime: <= 0f };

    private static void DealContactDamage(Actor victim, Actor attacker)
    {
        if (victim is Player { DamageTime: <= 0f })
        {
            victim.OnDamage(attacker, isCritical: false, stun: 0f, ContactDamageShare * attacker.GetAttack(out _));
            victim.AddHitTint();
        }
    }

    /// <summary>The share of a push that moves the second actor.</summary>
    private static float YieldOf(Actor a, Actor b)
    {
        if (a.IsImmovable || b.IsImmovable)
        {
            return b.IsImmovable ? 0f : 1f;
        }

        float total = a.weight + b.weight;
        float share = total > 0f ? a.weight / total : 0.5f;
        return share < LeastWeightShare ? 0f : share;
    }

    /// <summary>Moves a pair apart in steps of their joint radius times the frame step, until they are clear.</summary>
    private void PushApart(Actor a, Actor b, float delta)
    {
        if (a.IsImmovable && b.IsImmovable)
        {
            return;
        }

        float reach = a.radius + b.radius;
        var offset = (b.position - a.position).WithY(0f);
        var apart = offset.Unit() is var unit && unit != Vector3.Zero ? unit : a.Forward;
        var step = apart * (reach * delta);
        float yield = YieldOf(a, b);
        if (!IsWallNear(a.position, 2f * reach + b.radius))
        {
            // With nothing in the way, all the steps can be taken at once.
            var whole = step * (MathF.Floor((reach - offset.Length()) / (reach * delta)) + 1f);
            a.position -= whole * (1f - yield);
            b.position += whole * yield;
            return;
        }

        for (int i = 0; i < MostPushesNearWalls && a.getDistance(b) <= reach; i++)
        {
            if (Push(a, step * (yield - 1f), delta) | Push(b, step * yield, delta))
            {
                break;
            }
        }
    }

    private bool Push(Actor actor, Vector3 step, float delta)
    {
        actor.prevPos = actor.position;
        actor.position += step;
        return collisionWallCheck(actor, delta);
    }
}
