namespace Thornwake.Game;

/// <summary>The mailbox as it travels inside the player data.</summary>
public sealed class MailRoot
{
    public List<MailData>? Mails { get; set; }
}

/// <summary>The missions as they travel inside the player data.</summary>
public sealed class MissionRoot
{
    public List<MissionData>? Missions { get; set; }
}
