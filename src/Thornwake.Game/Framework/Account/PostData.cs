/*
 * Turns a mail from the service into the form the game keeps. The constructor splits the text into
 * one entry per language through ReadSections, or stores a default English text when there is
 * none, then copies the attachments.
 */
namespace Thornwake.Game;

/// <summary>One mail, with its text by language.</summary>
public sealed class PostData
{
    public PostData(MailData data)
    {
        if (string.IsNullOrEmpty(data.Message))
        {
            message[SystemLanguage.English] = "Message";
        }
        else
        {
            ReadSections(data.Message);
        }

        foreach (var (language, text) in message)
        {
            Log.Trace($"[{language}]:{text}");
        }

        attachedItems = data.AttachedItems?.ConvertAll(
            sent => new AttachedItem(sent.ItemType, sent.ItemId, sent.Grade, sent.Quantity)) ?? [];
        // Only the exact text "false" means unread; a missing value counts as read.
        isRead = data.Read != "false";
    }

    public Dictionary<SystemLanguage, string> message { get; } = [];

    public List<AttachedItem> attachedItems { get; }

    public bool isRead { get; set; }

    private void ReadSections(string text)
    {
        // Text before the first language line goes to English.
        var language = SystemLanguage.English;
        foreach (string line in text.Split('\n'))
        {
            // Empty lines and lines with a ':' between other characters are dropped.
            if (line.Split(':', StringSplitOptions.RemoveEmptyEntries) is not [var only])
            {
                continue;
            }

            if (SystemLanguages.Named(only) is { } named)
            {
                language = named;
            }
            else
            {
                // Appends the whole line, colons included; the first line of a language starts
                // from null, which interpolates as nothing.
                message[language] = $"{message.GetValueOrDefault(language)}{line}\n";
            }
        }

        // Gives the last language an entry even if no text followed its name, so message is never
        // left without one.
        message.TryAdd(language, "");
    }
}

/// <summary>Something attached to a mail.</summary>
public sealed record AttachedItem(string ItemType, string ItemId, string? Grade, int Quantity);
