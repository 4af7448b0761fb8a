namespace Thornwake.Game;

/// <summary>One mail as the account service sends it.</summary>
public sealed class MailData
{
    /// <summary>Sections of text, each after a line that names its language.</summary>
    public string? Message { get; init; }

    public List<ItemJsonData>? AttachedItems { get; init; }

    public string? ReceivedAt { get; init; }

    /// <summary>"false" until the mail has been read.</summary>
    public string? Read { get; init; }
}

/// <summary>An attachment as the account service sends it.</summary>
public sealed record ItemJsonData(string ItemType, string ItemId, string? Grade, int Quantity);
