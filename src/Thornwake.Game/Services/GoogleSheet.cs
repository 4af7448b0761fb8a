namespace Thornwake.Game;

/// <summary>Downloads one sheet of a spreadsheet as tab-separated text.</summary>
public static class GoogleSheet
{
    /// <summary>A timed task that calls <paramref name="process"/> once, with the text if there is one.</summary>
    public static IEnumerable<Wait> GetSheetDataCo(string documentID, string sheetID, Action<bool, string?> process)
    {
        var download = GameServices.Current.Notices.Get(
            $"/spreadsheets/d/{Uri.EscapeDataString(documentID)}/export?format=tsv&gid={Uri.EscapeDataString(sheetID)}");
        do
        {
            yield return Wait.NextFrame;
        }
        while (!download.IsCompleted);

        // A source that breaks its promise not to fail costs the notices, not the game.
        if (download.Exception?.InnerException is { } error)
        {
            Log.Error($"Notices: the download failed: {error.GetType().Name}: {error.Message}");
        }

        string? sheet = download.IsCompletedSuccessfully ? download.Result : null;
        process(sheet is not null, sheet);
    }
}
