namespace Thornwake.Tests;

// Getting about in the lobby.
public sealed partial class TestGame
{
    public lobbymode Lobby => lobbymode.Current ?? throw new InvalidOperationException("The lobby is not open.");

    /// <summary>Turns to "Shop", "Equipment", "Battle" or "Talents".</summary>
    public TestGame OnPage(string tab)
    {
        Tap("Tabs/Buttons/" + tab);
        StepFor(1.5f);
        return this;
    }

    /// <summary>Taps each path in turn, leaving time for answers to arrive and popups to open or close.</summary>
    public void TapThrough(params string[] paths)
    {
        foreach (string path in paths)
        {
            Tap(path);
            StepFor(0.5f);
        }
    }

    public bool IsEnabled(string path) => Shown(path).Require<Control>().Interactable;

    /// <summary>The filled places among the live rows of an item grid, in reading order.</summary>
    public List<Node> GridPlaces(string grid) =>
    [
        .. Shown(grid).GetInTree<InventoryItemCell>().OrderBy(row => row.Index)
            .SelectMany(row => row.Node.Children).Where(place => place.Child("Icon").Active),
    ];

    /// <summary>The names of the icons that an item grid shows.</summary>
    public IEnumerable<string> GridIcons(string grid) => GridPlaces(grid).Select(place => place.Require<Image>("Icon").Sprite!.Name);
}
