/*
 * Plays one rewarded card, at most once per object, and reports its course through events. Show
 * uses up the ad, wires the card's buttons and starts CountDown on the card. Both the countdown's
 * end and the close button lead to Close, which makes the card inactive and thereby stops a
 * countdown still running. A full run raises Paid, calls earned and then raises Closed.
 */
namespace Thornwake.Backend;

/// <summary>A card that covers the screen until its countdown ends, which earns, or until it is closed.</summary>
public sealed class HouseAd(string unitId) : IRewardedAd
{
    public const int Seconds = 3;

    private const string Template = "AdCard";

    // ISO 4217's code for no currency.
    private const string NoCurrency = "XXX";

    public event Action<long, string>? Paid;

    public event Action? ImpressionRecorded;

    public event Action? Clicked;

    public event Action? Opened;

    public event Action? Closed;

    public event Action<string>? FailedToOpen;

    public string Origin => $"house ad {unitId}";

    public bool CanShow { get; private set; } = true;

    public void Show(Action earned)
    {
        if (!CanShow || uiUtil.LoadPrefab(Template) is not { } card)
        {
            FailedToOpen?.Invoke("The ad is used up or has no card.");
            return;
        }

        // Cleared before any event goes out, so a handler that calls Show again gets FailedToOpen
        // and not a second card.
        CanShow = false;
        card.Require<Button>(Parts.Poster).Clicked = () => Clicked?.Invoke();
        card.Require<Button>(Parts.Close).Clicked = () => Close(card);
        Opened?.Invoke();
        ImpressionRecorded?.Invoke();
        TimedTasks.Start(card, CountDown(card, earned));
    }

    /// <summary>
    /// Bars only a later Show; a card already open keeps counting.
    /// </summary>
    public void Destroy() => CanShow = false;

    // It counts real time, since a battle behind it may have stopped the engine's.
    private IEnumerable<Wait> CountDown(Node card, Action earned)
    {
        var (label, ring) = (card.Require<Label>(Parts.Count), card.Require<Image>(Parts.Ring));
        for (double end = Clock.RealTime + Seconds; card.Active && Clock.RealTime < end;)
        {
            float left = (float)(end - Clock.RealTime);
            // Rounded up, so 2.4 seconds left reads 3; a single character holds it only while
            // Seconds stays below 10.
            label.SetText([(char)('0' + Maths.CeilToInt(left))]);
            ring.Fill = left / Seconds;
            yield return Wait.NextFrame;
        }

        // An early close also ends the loop, and must not earn.
        if (card.Active)
        {
            Paid?.Invoke(0, NoCurrency);
            earned();
            Close(card);
        }
    }

    private void Close(Node card)
    {
        card.Active = false;
        card.Destroy();
        Closed?.Invoke();
    }

    [TemplateParts(uiUtil.uiprefabPath + Template)]
    private static class Parts
    {
        public const string Poster = "Poster";
        public const string Ring = "Poster/Timer/Ring";
        public const string Count = "Poster/Timer/Count";
        public const string Close = "Close";
    }
}
