namespace Thornwake.Authoring;

/// <summary>One corner of a closed outline, linked to the corners before and after it.</summary>
internal sealed class edgeDat(ushort vertexindex)
{
    public readonly ushort _vertexindex = vertexindex;
    public edgeDat parent = null!;
    public edgeDat child = null!;

    /// <summary>Makes a ring of some vertices, and gives its first corner.</summary>
    public static edgeDat Link(List<ushort> vertices)
    {
        var nodes = vertices.ConvertAll(vertex => new edgeDat(vertex));
        foreach (var (node, next) in nodes.Zip([.. nodes[1..], nodes[0]]))
        {
            (node.child, next.parent) = (next, node);
        }

        return nodes[0];
    }

    /// <summary>The vertices once round the ring, from this corner.</summary>
    public List<ushort> Vertices()
    {
        List<ushort> vertices = [_vertexindex];
        for (var node = child; node != this; node = node.child)
        {
            vertices.Add(node._vertexindex);
        }

        return vertices;
    }
}
