/*
 * Checks two pieces of scenery that build or change their mesh by themselves: layered fog in a
 * box, and a model that plays its frames in turn. Each test makes its node in a fresh host and
 * steps it, as the pieces do their work during a step.
 */
namespace Thornwake.Tests;

public sealed class ScenePieceTests
{
    [Fact]
    public void Fog_has_a_sheet_on_each_face_of_its_box_even_when_asked_for_one()
    {
        using var host = new TestHost();
        host.AddSources(("fx/mist.yaml", "{BoxCollider: {size: [2, 4, 6]}, meshfog: {count: 1, fogColors: [white, black]}}"));
        var fog = Templates.Load("fx/mist")!.Clone();
        host.Step();

        var vertices = fog.Require<MeshRenderer>().Mesh!.Vertices;

        // Two sheets of four vertices each, at the near and far faces, z = -3 and 3, coloured from
        // the first fog colour to the last.
        Assert.Equal(8, vertices.Length);
        Assert.Equal((new Vector3(-1f, 2f, -3f), Vertex.White), (vertices[0].Position, vertices[0].Color));
        Assert.Equal((new Vector3(1f, -2f, 3f), Color.Black.ToRgba32()), (vertices[7].Position, vertices[7].Color));
    }

    [Fact]
    public void A_flip_book_moves_on_at_its_rate_and_starts_over()
    {
        using var host = new TestHost();
        for (int i = 0; i < 3; i++)
        {
            host.Content.Files[$"FieldMesh/book-{i}.bytes"] = new MeshModelFile().Write();
        }

        var book = new Node("book").Add(new MeshSequence { filename = "book", framecount = 3, fps = 16f });

        // At 16 frames a second a picture lasts two steps of 1/32 second: after step 2 the book
        // shows 1, after step 4 it shows 2, and after step 6 it is back at 0.
        Assert.Equal([0, 1, 1, 2, 2, 0], Enumerable.Range(0, 6).Select(_ =>
        {
            host.Step(frameTime: 1f / 32f);
            return book.frame;
        }));
    }
}
