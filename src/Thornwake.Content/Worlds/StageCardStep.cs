namespace Thornwake.Content;

/// <summary>Builds the stages' pictures: each a floating island, topped with the stage's own ground and props.</summary>
internal sealed class StageCardStep : ContentStep
{
    public override string[] Sources => [StageCoverFlow.IconSet + SourceFolder.Extension];

    public override string[] CachedByCode => WorldStep.Code;

    public override void Build(BuildJob job)
    {
        var set = job.Bind<CardSet>();
        var cels = Binder.AllAtOnce(set.Cards, entry => (entry.Key, Draw(set, entry.Value)));
        job.Emit(job.Path, SpriteSet.Extension, SheetPacker.Pack(cels).Write());
    }

    private static Cel Draw(CardSet set, Card card)
    {
        var ground = new Texture(set.Size, set.Size);
        var corner = card.Ground.FromCorner(card.Centre) - ground.Size / 2f / GroundPainter.Tile;
        new MapDraft(card.Ground, card.Ground.Maps.Values.First())
            .PaintOn(ground, Maths.RoundToInt(corner.X), Maths.RoundToInt(corner.Y));

        var things = card.Things.OrderByDescending(thing => thing.Place.Y).ToList();
        foreach (var thing in things)
        {
            Put(thing.Prop.DrawLight(), thing.Place, ground);
            Put(thing.Prop.DrawShadow(), thing.Place, ground);
        }

        var picture = new Texture(set.Size, set.Size);
        Put(card.Island.Prop.DrawStill(set.Palette), card.Island.Place, picture);
        uint turf = set.Turf.ToRgba32();
        for (int i = 0; i < picture.Texels.Length; i++)
        {
            picture.Texels[i] = picture.Texels[i] == turf ? ground.Texels[i] : picture.Texels[i];
        }

        things.ForEach(thing => Put(thing.Prop.DrawStill(set.Palette), thing.Place, picture));
        return new(picture, -set.Size / 2, -set.Size / 2);
    }

    private static void Put(Cel? cel, Vector2 place, Texture picture) =>
        cel?.DrawOn(picture, picture.Width / 2 + (int)place.X, picture.Height / 2 + (int)place.Y);

    /// <summary>Square pictures; the ground shows wherever an island has the turf's colour.</summary>
    private sealed record CardSet(Palette Palette, int Size, Color Turf, Dictionary<string, Card> Cards);

    /// <summary>One picture, showing the ground's first map around a place in tiles.</summary>
    private sealed record Card(Ground Ground, Vector2 Centre, Thing Island, List<Thing> Things);

    /// <summary>A prop, so many pixels from the middle of the picture.</summary>
    private sealed record Thing(Prop Prop, Vector2 Place);
}
