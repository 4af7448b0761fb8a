namespace Thornwake.Content;

/// <summary>A rig's joints, parents first. A pair "arm" becomes "armL", as written, and its mirror image "armR".</summary>
internal sealed class Skeleton
{
    private readonly List<Joint> joints = [new(Bone.Root, Bone.Root, -1, Bone.Parse("0"), false)];

    public Skeleton(IEnumerable<KeyValuePair<string, Bone>> bones)
    {
        foreach (var (name, bone) in bones)
        {
            int[] parents = Named(bone.Parent);
            joints.Add(new(bone.IsPair ? name + "L" : name, name, parents[0], bone, false));
            if (bone.IsPair)
            {
                joints.Add(new(name + "R", name, parents[^1], bone, true));
            }
        }
    }

    public IReadOnlyList<Joint> Joints => joints;

    /// <summary>The joints that a name means: one, or both of a pair.</summary>
    public int[] Named(string name)
    {
        int[] found = [.. Enumerable.Range(0, joints.Count).Where(i => joints[i].Name == name || joints[i].Family == name)];
        return found.Length > 0 ? found : throw new FormatException($"there is no bone '{name}'");
    }

    /// <summary>Where each joint carries the points of the rig at rest.</summary>
    public Matrix4x4[] Pose(Motion? motion, int pose)
    {
        var changes = joints.Select(joint => new JointPose(joint.Bone.Turn)).ToArray();
        foreach (var (target, track) in motion?.Moves ?? [])
        {
            if (target.Split('.') is not [var bone, var channel])
            {
                throw new FormatException($"'{target}' should be a bone, a dot and what it does");
            }

            foreach (int i in Named(bone))
            {
                float lag = track.Alternates && joints[i].IsMirrored ? 0.5f : 0f;
                changes[i].Apply(channel, track.At(motion!.Phase(pose) + lag, motion.Loop));
            }
        }

        var world = new Matrix4x4[joints.Count];
        foreach (var (i, joint) in joints.Index())
        {
            var change = joint.Side * changes[i].Matrix * joint.Side;
            world[i] = RigSpace.About(joint.Pivot, change) * (joint.Parent < 0 ? Matrix4x4.Identity : world[joint.Parent]);
        }

        return world;
    }
}

/// <summary>One joint of a skeleton; both joints of a pair have the pair's name as their family.</summary>
internal sealed record Joint(string Name, string Family, int Parent, Bone Bone, bool IsMirrored)
{
    public Vector3 Pivot => Vector3.Transform(Bone.Pivot, Side);

    /// <summary>From its shapes as they are written to the rig at rest.</summary>
    public Matrix4x4 Placement => Matrix4x4.CreateTranslation(Bone.IsLocal ? Bone.Pivot : Vector3.Zero) * Side;

    public Matrix4x4 Side => IsMirrored ? RigSpace.Mirror : Matrix4x4.Identity;
}
