namespace Thornwake.Engine;

/// <summary>Replaces a file all at once, so that a failure or a crash leaves the old one intact.</summary>
public static class AtomicFile
{
    public static void Write(string path, byte[] data) => Write(path, stream => stream.Write(data));

    public static void Write(string path, Action<Stream> write)
    {
        string draft = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            using (var stream = File.Create(draft))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(draft))
            {
                File.Delete(draft);
            }
        }
    }
}
