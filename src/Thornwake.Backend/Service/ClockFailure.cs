namespace Thornwake.Backend;

/// <summary>The computer's clock reads a time that an account cannot hold, so nothing is counted or kept.</summary>
[Translated]
internal sealed class ClockFailure(DateTime reading) : Exception(WrongYear)
{
    public const string WrongYear = "The computer's clock reads a date that the game cannot keep. Set the clock right.";

    /// <summary>The notice's heading.</summary>
    public const string Title = "Wrong clock";

    /// <summary>What the clock reads, for the player to compare.</summary>
    public string Reading { get; } = $"{reading:yyyy-MM-dd HH:mm} UTC";
}
