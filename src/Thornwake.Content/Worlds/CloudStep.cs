/*
 * Draws each cloud as a white square whose opacity falls off from the middle, with noise eating
 * into it, and packs the trimmed results as sprites cloud0, cloud1 and so on. Seed and index
 * choose a cloud's noise.
 */
namespace Thornwake.Content;

/// <summary>Builds the soft white shapes that the cloud material turns into drifting shadows.</summary>
internal sealed class CloudStep : ContentStep
{
    public override string[] Sources => ["tiles/clouds.yaml"];

    public override void Build(BuildJob job)
    {
        var source = job.Bind<CloudSource>();
        var cels = Enumerable.Range(0, source.Count).Select(i => ($"cloud{i}", Draw(source, new Noise(source.Seed).Other(i))));
        job.Emit(job.Path, SpriteSet.Extension, SheetPacker.Pack([.. cels], source.Pixels / source.WorldSize).Write());
    }

    private static Cel Draw(CloudSource source, Noise noise)
    {
        var image = new Texture(source.Pixels, source.Pixels);
        for (int i = 0; i < image.Texels.Length; i++)
        {
            var (y, x) = Math.DivRem(i, image.Width);
            var point = new Vector2(x + 0.5f, y + 0.5f) / image.Size;
            float reach = (point * 2f - Vector2.One).Length();
            // Reach is 0 in the middle and 1 halfway along a side. With reach 0.5, noise 0.5,
            // raggedness 0.4 and softness 0.5, density is 0.3 and alpha 0.6.
            float density = 1f - reach - noise.Cloudy(point, new Vector2(0.3f), Vector2.One) * source.Raggedness;
            image[x, y] = Color.White.WithAlpha(Maths.Clamp01(density / source.Softness));
        }

        return new Cel(image, -image.Width / 2, -image.Height / 2).Trimmed();
    }

    /// <summary>Square clouds; raggedness and softness are shares of the radius.</summary>
    private sealed record CloudSource(int Count, int Seed, int Pixels, float WorldSize, float Raggedness, float Softness);
}
