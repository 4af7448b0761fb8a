/*
 * Runs the hit test of one attack step until its time or its quota of hits is used up. An instance
 * comes from Get, takes its data in Init, is stepped by Process until that returns true, and goes
 * back through Release. Process calls HitCheck, which hands each volume to Units with the Strike
 * callback; Strike deals damage, knockback and effects, and reports back through hasHit.
 */
using SOTable;

namespace Thornwake.Game;

public partial class Actor
{
    /// <summary>One swing: its volumes stay where the step fired, and strike whoever is inside on every frame.</summary>
    public sealed class AttackChecker
    {
        // Seconds.
        private const float HitEffectLife = 2f;

        /// <summary>
        /// Bound to this instance once, in the constructor, so the overlap tests of each frame
        /// reuse one delegate instead of allocating another.
        /// </summary>
        private readonly UnitManager.OnDamage strike;
        private Actor attacker = null!;
        private AttackSequence atkseq = null!;
        private Quaternion direction;
        private Vector3 position;
        private float time;
        private int hitCount;
        private bool hasHit;

        // The swing can outlive its action, whose container then serves another.
        private MetaActionConatiner container = null!;
        private int generation;
        /// <summary>
        /// Copied at Init, because a hit may still have to apply the skill's status effect after
        /// the container has moved on.
        /// </summary>
        private SkillInfo? skill;
        private int skillLevel;

        public AttackChecker() => strike = Strike;

        [field: PerRun]
        internal static FreeList<AttackChecker> Pool { get; } = new();

        /// <summary>
        /// Null once the container's Generation differs from the one noted at Init, so a late hit
        /// adds nothing to an action that did not cause it.
        /// </summary>
        private MetaActionConatiner? currentMetaaction => container.Generation == generation ? container : null;

        public static AttackChecker Get() => Pool.Take();

        public AttackChecker Init(
            Actor attacker, MetaActionConatiner container, AttackSequence atkseq, Quaternion direction, Vector3 position)
        {
            (this.attacker, this.container, this.atkseq) = (attacker, container, atkseq);
            (generation, skill, skillLevel) = (container.Generation, container.currentSkill, container.level);
            (this.direction, this.position, time, hitCount) = (direction, position, 0f, 0);
            return this;
        }

        public void Release() => Pool.Return(this);

        /// <summary>One frame; true when the swing is over.</summary>
        public bool Process(float deltaTime)
        {
            // ProcessStun gives a stunned living attacker a step of 0; without this exit the
            // volumes would go on striking while the clock stood still.
            if (deltaTime == 0f)
            {
                return false;
            }

            // Read before the clock advances, so the frame that crosses startDelay still only
            // waits. With a delay of 0.1 and steps of 0.06, time goes to 0.06, then 0.12, and the
            // third frame is the first to strike.
            bool isWaiting = time < atkseq.startDelay;
            time += deltaTime;
            if (isWaiting)
            {
                return false;
            }

            // hitCount counts frames that struck someone, not enemies: penetrate 2 ends the swing
            // on its second such frame, and 0 leaves only the time limit.
            bool isSpent = HitCheck() && ++hitCount >= atkseq.penetrate && atkseq.penetrate > 0;
            // The duration includes the start delay and is tested after the strike, so even a
            // duration of 0 gets one hit test.
            return isSpent || atkseq.duration <= time;
        }

        /// <summary>Strikes every enemy in each volume; true when there was one.</summary>
        public bool HitCheck()
        {
            if (atkseq.boundList is not { Count: > 0 })
            {
                Log.Error("atkseq.boundList==null");
                return false;
            }

            hasHit = false;
            var forward = direction.Forward();
            foreach (var bound in atkseq.boundList)
            {
                var axis = bound.rotation.Rotate(forward);
                if (bound.type == AttackBound.AttackBoundType.Box)
                {
                    Units.collisioncheckObbToCylinder(attacker, position, bound.center, bound.size, axis, strike);
                }
                else if (bound.type == AttackBound.AttackBoundType.Arc)
                {
                    // An arc uses only the Z of its center, as a distance along the facing;
                    // bound.rotation turns the axis but does not move the apex.
                    var apex = position + forward * bound.center.Z;
                    Units.collisioncheckarcall(attacker, apex, axis, bound.radius, bound.angle, strike);
                }
            }

            if (hasHit && currentMetaaction is { } action)
            {
                attacker.ProcessHitEndEffectProcess(action);
            }

            return hasHit;
        }

        private void Strike(Actor target)
        {
            if (target.hp <= 0f)
            {
                return;
            }

            // What cannot be hurt may say so, but the swing passes through it.
            if (target.IsInvulnerable)
            {
                target.OnDamage(attacker, isCritical: false, stun: 0f, damage: 0f);
                return;
            }

            hasHit = true;
            var step = atkseq;
            float stop = step.enemyHitStopdurtaion;
            // The push follows the swing's facing, not the line from attacker to target, and
            // zMoving scales its depth part.
            var away = direction.Forward() * new Vector3(1f, 1f, gameSetting.zMoving);
            target.AddKnockback(away, step.knockbackduration, step.knockbackrange, step.knockbackcurve, stop);
            target.AddKnockback(Vector3.UnitY, step.knockbackduration, step.uprange, step.upcurve, stop);
            target.Shove(Vector3.UnitY * step.uprange);
            // The target's freeze is only armed here and begins when its action reaches a HitStop
            // step, whereas the attacker's starts counting at once.
            target.hitStopTime = stop;
            attacker.currentHitStopTime = step.hitStopdurtaion;

            float damage = attacker.GetAttack(out bool isCritical);
            target.OnDamage(attacker, isCritical, stop, damage);
            target.AddTint(step.hitincolorduration, step.hitinfromcolor, step.hitintocolor, step.hitincolorcurve);
            if (skill is not null)
            {
                // Levels count from 1 and the list from 0, so level 3 reads entry 2.
                target.OnAbnormalGenerate(skill, skillLevel, damage * skill.DmgValue.At(skillLevel - 1));
            }

            ShowHitEffect(target);
        }

        private void ShowHitEffect(Actor target)
        {
            string name = Path.GetFileName(atkseq.effectpath) ?? "";
            if (EffectPool.Instance.GetPrefab(name, 0f) is not { } instance)
            {
                return;
            }

            PlaceHitEffect(instance, target);
            instance.LocalScale = new Vector3(Rng.Range(atkseq.hiteffectsizemin, atkseq.hiteffetsizemax));
            // The damage is already dealt, so hp tells whether the target survived. A killed
            // target, or an effect without a record, takes the other branch and gets no controller
            // set up here.
            if (target.hp > 0f && datamanager.effects.Geteffect(name) is { } record)
            {
                instance.GetOrAdd<EffectController>().Init(
                    name, EffectController.Status.PlayAndStop, record.StopTime, atkseq.hitStopdurtaion, HitEffectLife);
                currentMetaaction?.effectLists.Add(instance);
            }
            else
            {
                EffectPool.Instance.ReleasePrefab(name, instance, HitEffectLife);
            }
        }

        private void PlaceHitEffect(Node instance, Actor target)
        {
            if (atkseq.hiteffecttype == AttackSequence.HitEffectType.BodyBase)
            {
                instance.Position = LineOfSight.Nearer(target.PelvisPoint, target.radius);
                return;
            }

            var toward = (target.position - attacker.position).WithY(0f).Unit();
            var offset = atkseq.hitpos;
            var scatter = GroundRandom.Heading() * Rng.Range(0f, atkseq.hitrange);
            // The offset is laid out from the swing's origin, not from the target: with the target
            // due +x and a hitpos of (0, 1, 2), the effect appears 2 along x and 1 up, plus the
            // scatter.
            instance.Position =
                position + toward * offset.Z + util.Perp(toward) * offset.X + direction.Up() * offset.Y + scatter;
            instance.LocalRotation = Rotations.Look(toward);
        }
    }
}
