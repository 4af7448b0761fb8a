namespace Thornwake.Game;

// The dimmer, and what all popups have in common.
public sealed partial class lobbymode
{
    private Node? popupBG;
    private AnimationPlayerPopupBG _animationPlayerPopupBG = null!;

    /// <summary>The one open item, character or options popup.</summary>
    private Node? popupPrefab { get => field.OrNull(); set; }

    private static Node OpenPopup(string prefab) => Load(prefab, Layer.Popup);

    /// <summary>A translated copy of a row or slot template.</summary>
    private static Node AddRow(string prefab, Node parent) =>
        uiUtil.LoadPrefabOnly(prefab)?.Clone(parent) ??
        throw new InvalidDataException($"The row '{prefab}' is missing.");

    private void LoadDimmer()
    {
        popupBG = Load(Prefabs.Dimmer, Layer.Dimmer);
        _animationPlayerPopupBG = popupBG.AddPlayer<AnimationPlayerPopupBG>(Clips.Dim, Clips.Undim);
    }

    private void Dim() => _animationPlayerPopupBG.Play(Clips.Dim);

    private void Undim() => _animationPlayerPopupBG.Play(Clips.Undim);

    private Node OpenDimmedPopup(string prefab)
    {
        Dim();
        return OpenPopup(prefab);
    }

    /// <returns>Null, for the field that held it.</returns>
    private Node? CloseDimmedPopup(Node? popup)
    {
        Undim();
        return popup.FadeAway();
    }

    private static partial class Prefabs
    {
        public const string Dimmer = "Popup/PopupBG";
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.Dimmer)]
    internal static class DimmerParts
    {
        public const string Shade = "BG";
    }

    [ResourceNames(uiUtil.uiAnimationPath)]
    private static partial class Clips
    {
        public const string Dim = "popupbg_intro";
        public const string Undim = "popupbg_outro";
    }
}
