/*
 * Puts each question into one shared window. Tell, AskToSave and AskForFile all go through Show,
 * which matches the answers by name to the buttons that the window already has. Show also hides
 * the text field, so AskForFile must turn it on afterwards.
 */
namespace Thornwake.Editor;

/// <summary>The one window in which a tool asks or tells something; a new question replaces the open one.</summary>
internal sealed class Dialog(Node root)
{
    private readonly Node window = root.Child("Window");

    public void Tell(string title, string text) => Show(title, text, ("Ok", null));

    public void AskToSave(string text, Action save, Action discard) =>
        Show("Save first?", text, ("Save", save), ("Discard", discard), ("Cancel", null));

    public void AskForFile(string title, string text, string suggestion, Action<string> chosen)
    {
        var field = window.Require<TextField>("Field");
        Show(title, text, ("Ok", () => chosen(field.Text.Trim())), ("Cancel", null));
        field.Node.Active = true;
        field.Text = suggestion;
        // Submitting runs Ok's own handler, which closes the window too.
        field.Submitted = _ => window.Require<Button>("Buttons/Ok").Clicked?.Invoke();
        field.Focus();
    }

    private void Show(string title, string text, params (string Button, Action? Action)[] answers)
    {
        root.Active = true;
        window.SetText("Title/Label", title);
        window.SetText("Text", text);
        window.SetShown("Field", false);
        foreach (var button in window.Child("Buttons").Children)
        {
            // Without a match, Find gives a pair of nulls, and the button is hidden.
            var (name, action) = Array.Find(answers, answer => answer.Button == button.Name);
            button.Active = name is not null;
            button.Require<Button>().Clicked = () =>
            {
                // Closes before the action runs, so that the action can open the next question.
                root.Active = false;
                action?.Invoke();
            };
        }
    }
}
