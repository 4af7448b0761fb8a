namespace Thornwake.Game;

/// <summary>Opens the treasure chest, shows what it held, and only then lets the window be dismissed.</summary>
public sealed class AnimationPlayerGetItem : AnimationPlayer
{
    public const string Template = "GetItem";

    private const string Intro = "getitem_intro";

    private int itemCount;

    private string SlotIntro => $"getitem_{itemCount}_intro";

    public void Open(int count)
    {
        itemCount = count;
        LoadClips(Intro, SlotIntro);
        PlayAtOnce(Intro);
    }

    public override void OnOnCallBack(int id) => RunCallback(id);

    public void OnEndIntro() => Play(SlotIntro);

    public void OnEndSlotIntro() => Node.Require<Button>(Parts.Dismiss).Interactable = true;

    /// <summary>The parts of the chest's window.</summary>
    [TemplateParts(uiUtil.uiprefabPath + Template)]
    public static class Parts
    {
        public const string Dismiss = "BG";
    }
}
