/*
 * Sends raw input events to a test host and steps it, to check that a press and release within one
 * frame still count and that losing focus ends both.
 */
namespace Thornwake.Tests;

public sealed class InputTests
{
    [Fact]
    public void A_click_within_one_frame_counts_and_losing_focus_lets_go()
    {
        using var host = new TestHost();
        host.Input.Send(new(InputKind.PointerDown));
        host.Input.Send(new(InputKind.PointerUp));
        host.Input.Send(new(InputKind.KeyDown, Key: Key.Left));
        host.Step();
        Assert.True(Input.WasPressed(PointerButton.Primary) && !Input.IsHeld(PointerButton.Primary));
        Assert.True(Input.IsHeld(Key.Left));

        // No KeyUp is sent for the arrow key, so the focus event alone has to release it.
        host.Input.Send(new(InputKind.FocusLost));
        host.Step();
        Assert.False(Input.WasPressed(PointerButton.Primary) || Input.IsHeld(Key.Left));
    }
}
