namespace Thornwake.Game;

/// <summary>A source of rewarded ads; it answers and raises events on the main thread.</summary>
public interface IAdNetwork
{
    /// <param name="pauseInBackground">Whether a phone suspends the game while an ad covers it.</param>
    void Initialize(bool pauseInBackground);

    /// <summary>Answers with an ad or with an error text.</summary>
    void Load(string unitId, Action<IRewardedAd?, string?> answer);
}

/// <summary>One loaded ad, which can be shown once.</summary>
public interface IRewardedAd
{
    /// <summary>The ad brought in an amount of a currency.</summary>
    event Action<long, string>? Paid;

    event Action? ImpressionRecorded;

    event Action? Clicked;

    event Action? Opened;

    event Action? Closed;

    event Action<string>? FailedToOpen;

    /// <summary>Where the ad came from, for the log.</summary>
    string Origin { get; }

    bool CanShow { get; }

    /// <summary>Covers the screen; <paramref name="earned"/> runs before the close if it is watched to the end.</summary>
    void Show(Action earned);

    /// <summary>Gives the ad up; one that is already on screen plays on.</summary>
    void Destroy();
}
