/*
 * Answers a load inside the Load call itself, with a new ad or an error. Show puts the ad in
 * Showing, where a test picks it up. The test then raises the ad's events through Pay, Close and
 * Fail.
 */
namespace Thornwake.Tests;

/// <summary>An ad network whose loads can fail, and whose ads do only what a test tells them to.</summary>
public sealed class ScriptedAds : IAdNetwork
{
    public bool HasFill { get; set; } = true;

    /// <summary>
    /// Counts loads without fill too, since it rises before the answer.
    /// </summary>
    public int Loads { get; private set; }

    /// <summary>The ad that was shown last.</summary>
    public Ad Showing { get; private set; } = null!;

    public void Initialize(bool pauseInBackground)
    {
    }

    public void Load(string unitId, Action<IRewardedAd?, string?> answer)
    {
        Loads++;
        answer(HasFill ? new Ad(this) : null, HasFill ? null : "No fill.");
    }

    public sealed class Ad(ScriptedAds network) : IRewardedAd
    {
        public event Action<long, string>? Paid;

        public event Action? Closed;

        public event Action<string>? FailedToOpen;

        /// <summary>
        /// Nothing raises this event, so its handlers are not kept.
        /// </summary>
        public event Action? ImpressionRecorded { add { } remove { } }

        public event Action? Clicked { add { } remove { } }

        public event Action? Opened { add { } remove { } }

        public string Origin => "script";

        public bool CanShow { get; private set; } = true;

        /// <summary>
        /// Spends the ad: CanShow turns false and nothing sets it back.
        /// </summary>
        public void Show(Action earned) => (CanShow, network.Showing) = (false, this);

        public void Destroy() => CanShow = false;

        public void Pay() => Paid?.Invoke(1, "USD");

        public void Close() => Closed?.Invoke();

        public void Fail() => FailedToOpen?.Invoke("No screen.");
    }
}
