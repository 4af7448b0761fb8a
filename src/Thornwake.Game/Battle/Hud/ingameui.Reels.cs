namespace Thornwake.Game;

// Filling the three reels and choosing where each one stops.
public sealed partial class ingameui
{
    public const int ReelCount = 3;

    private const int StripLength = 30;
    private const int EarliestStop = 2;
    private const int Empty = 0;

    // Offered when the real abilities run short.
    private static readonly int[] outItems = [1023, 1024, 1025];

    private readonly Lottery[] slotRatio = [.. Enumerable.Range(0, ReelCount).Select(_ => new Lottery(Empty))];
    private readonly int[] currentSkillSlotIDs = new int[StripLength];
    private readonly Dictionary<int, int> checkSlot = [];

    // By reel: the place on its strip where it stops.
    private readonly int[] slotMoving = new int[ReelCount];

    /// <summary>By reel: the ability that it stops on.</summary>
    public int[] selectedSlot { get; } = new int[ReelCount];

    public static void ChangeCurrentSlot(Span<int> currentSlotIds, int A, int B) => currentSlotIds.Replace(A, B);

    public void InitSlotRatio() => Array.ForEach(slotRatio, reel => reel.Clear());

    /// <summary>Takes the first empty cell of a reel; a full reel takes no more.</summary>
    public void InsertRatio(int slotIndex, int ablityId) => slotRatio[slotIndex].Insert(0, ablityId);

    /// <summary>Fills a strip's gaps, and brings other abilities of its reel into one that lacks variety.</summary>
    public void RecaluclateSlot(int[] currentSlotIds, int slotIndex)
    {
        checkSlot.Clear();
        foreach (ref int id in currentSlotIds.AsSpan())
        {
            id = OrFiller(id);
            checkSlot[id] = checkSlot.GetValueOrDefault(id) + 1;
        }

        var reel = slotRatio[slotIndex].Cells;
        for (int cell = 0; cell < reel.Length && checkSlot.Count < ReelCount; cell++)
        {
            reel[cell] = OrFiller(reel[cell]);
            if (checkSlot.TryAdd(reel[cell], 1))
            {
                ChangeCurrentSlot(currentSlotIds, Array.Find(currentSlotIds, id => checkSlot[id] > 1), reel[cell]);
            }
        }
    }

    /// <summary>Whether a reel's stop may stand: only fillers can be offered twice.</summary>
    public bool CheckPrevSlot(int currentSlot) =>
        outItems.Contains(selectedSlot[currentSlot]) || !selectedSlot.AsSpan(..currentSlot).Contains(selectedSlot[currentSlot]);

    private static int OrFiller(int id) => id == Empty ? Rng.Pick(outItems) : id;

    /// <summary>Adds the cells of every ability on offer to a reel.</summary>
    private void FillReel(int slotIndex)
    {
        var offered = datamanager.ablityTable.GetAblityInfoAll().Values.Where(ablity => isVisibleAblity(ablity.id)).ToList();
        foreach (var ablity in offered)
        {
            for (int copy = 0; copy < ablity.ratecout; copy++)
            {
                InsertRatio(slotIndex, ablity.id);
            }
        }

        if (offered.Count < ReelCount)
        {
            foreach (ref int id in slotRatio[slotIndex].Cells)
            {
                id = OrFiller(id);
            }
        }
    }

    /// <summary>Draws a reel's strip, and a stop on it that repeats no earlier reel's.</summary>
    private void DrawStrip(int slotIndex)
    {
        int[] strip = currentSkillSlotIDs;
        ref int stop = ref slotMoving[slotIndex];
        stop = Rng.Range(EarliestStop, StripLength);
        foreach (ref int id in strip.AsSpan())
        {
            id = slotRatio[slotIndex].Draw();
        }

        RecaluclateSlot(strip, slotIndex);
        for (int tried = 0; tried < StripLength; tried++, stop = (stop + 1) % StripLength)
        {
            selectedSlot[slotIndex] = strip[stop];
            if (CheckPrevSlot(slotIndex))
            {
                return;
            }
        }

        selectedSlot[slotIndex] = strip[stop] = Rng.Pick(outItems);
    }
}
