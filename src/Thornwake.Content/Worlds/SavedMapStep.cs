namespace Thornwake.Content;

/// <summary>Passes a map that the editor saved through, once the game's reader has accepted it.</summary>
internal sealed class SavedMapStep : ContentStep
{
    public override string[] Sources => [MapFile.Folder + "*" + Assets.BinaryExtension];

    public override void Build(BuildJob job)
    {
        byte[] file = Convert.FromBase64String(job.Source.AsText());
        try
        {
            MapFile.Read(file);
        }
        catch (InvalidDataException damage)
        {
            throw new ContentException(job.Source.At, $"it is no map: {damage.Message}");
        }

        job.Emit(job.Path, Assets.BinaryExtension, file);
    }
}
