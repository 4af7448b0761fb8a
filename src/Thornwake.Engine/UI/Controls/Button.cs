namespace Thornwake.Engine;

/// <summary>A control that acts when it is clicked.</summary>
public sealed class Button : Control
{
    /// <summary>Add a handler with <c>+=</c>, or replace them all with <c>=</c>.</summary>
    public Action? Clicked { get; set; }

    protected override void OnClick() => Clicked?.Invoke();
}
