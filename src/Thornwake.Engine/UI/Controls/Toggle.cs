namespace Thornwake.Engine;

/// <summary>A switch that a click flips; below a <see cref="ToggleGroup"/> it is one of a set of choices.</summary>
public sealed class Toggle : Control
{
    private bool isOn;

    /// <summary>A change raises <see cref="Changed"/>, whether the player or the code made it.</summary>
    [Authored]
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn != value)
            {
                Switch(value);
            }
        }
    }

    /// <summary>Shown while it is on.</summary>
    [Authored]
    public Node? WhenOn { get; set; }

    /// <summary>Shown while it is off.</summary>
    [Authored]
    public Node? WhenOff { get; set; }

    public Action<bool>? Changed { get; set; }

    private ToggleGroup? Group => Node?.GetInParents<ToggleGroup>();

    /// <summary>Sets the state without raising <see cref="Changed"/> on this toggle.</summary>
    public void Show(bool on)
    {
        isOn = on;
        WhenOn?.Active = on;
        WhenOff?.Active = !on;
        if (on)
        {
            Group?.SwitchOffAllBut(this);
        }
    }

    protected override void OnCreate() => Show(isOn);

    // Clicking the chosen member of a group chooses it again.
    protected override void OnClick() => Switch(!isOn || Group is not null);

    private void Switch(bool on)
    {
        Show(on);
        Changed?.Invoke(on);
    }
}
