/*
 * Builds and animates a layered figure of the hero, and points the camera views of a screen at the
 * one camera that films it. LoadPreview has to run first: it makes the camera, sizes the animation
 * set and loads the legs, whose clock the other layers copy. After that PreviewCharacter and
 * UpdatePreview load new layers only when the character or the weapon's subcategory changes, while
 * UpdatePreview also poses, samples and advances the figure.
 */
namespace Thornwake.Game;

// The live figure of the hero, which a camera of its own shows within the interface.
public sealed partial class lobbymode
{
    public static readonly float[] colors = [1f, 1f, 1f, 1f, 0f, 0f, 0f, 0f];

    private const float PreviewSpeed = 0.7f;
    private const float PreviewHalfHeight = 0.25f;

    private readonly Avarta avarta = new();

    private Node? cameraObject;
    /// <summary>
    /// Picks the entry of avartaAngle that UpdatePreview turns the figure to, so it has to stay 0
    /// or 1.
    /// </summary>
    private int avartaAngleIndex;
    private string previewedCharacter = "";
    /// <summary>
    /// Null until a weapon's record is first found, so that first weapon differs from it and loads
    /// its layers.
    /// </summary>
    private SOTable.ItemInfo.eSubCategory? EquipMentType;

    /// <summary>
    /// The values serve as layer indices, 0 to 3, and Count comes out as 4, so a new layer has to
    /// go before Count.
    /// </summary>
    private enum PreviewLayer
    {
        WeaponBehind,
        Legs,
        Character,
        WeaponInFront,
        Count,
    }

    /// <summary>The way the figure faces, in degrees: on the equipment page, and in the character popup.</summary>
    public float[] avartaAngle { get; } = [180f, 180f];

    private void LoadPreview()
    {
        cameraObject = uiUtil.LoadPrefabNInstantiate(Prefabs.PreviewCamera);
        cameraObject?.Require<Camera>(PreviewParts.Camera).OrthographicSize = PreviewHalfHeight;
        ShowPreviewIn(lobby);
        avarta.setAnimations((int)PreviewLayer.Count);
        LoadPreviewLayer(PreviewLayer.Legs, "lower");
    }

    private void ShowPreviewIn(Node screen) =>
        screen.GetInTree<CameraView>().ForEach(view => view.Camera = cameraObject?.Require<Camera>(PreviewParts.Camera));

    private void PreviewCharacter(SOTable.CharacterInfo character)
    {
        if (previewedCharacter != character.FileName)
        {
            LoadPreviewLayer(PreviewLayer.Character, previewedCharacter = character.FileName);
        }
    }

    private void LoadPreviewLayer(PreviewLayer layer, string file)
    {
        // All the layers breathe together.
        float animTime = avarta.getTime((int)PreviewLayer.Legs);
        avarta.loadAnimations((int)layer, file, isFloor: false);
        avarta.setTime((int)layer, animTime);
        avarta.setClipname(ActionNames.Idle);
        avarta.setScale(1f);
    }

    private void UpdatePreview(float delta)
    {
        int weaponId = Account.GetItem(Account.EquipMents[(int)EquipmentType.WEAPON]);
        // A weapon without a record leaves the earlier layers standing, and another weapon of the
        // same subcategory loads nothing, since the file names depend on the subcategory alone.
        if (datamanager.itemTable.GetItemInfo(weaponId) is { } weapon && weapon.SubCategory != EquipMentType)
        {
            EquipMentType = weapon.SubCategory;
            string kind = weapon.SubCategory.ToString().ToLowerInvariant();
            LoadPreviewLayer(PreviewLayer.WeaponBehind, kind + "_back");
            LoadPreviewLayer(PreviewLayer.WeaponInFront, kind + "_front");
        }

        avarta.setPosition(new(0f, 0.01f, 0f));
        avarta.setdirection8(avartaAngle[avartaAngleIndex], layer: -1);
        avarta.SampleAnimation(colors, material: null);
        // The clock moves after the sample is taken, at a slowed pace: a delta of 0.1 advances the
        // animation by 0.07.
        avarta.addDelta(delta * PreviewSpeed);
    }

    private static partial class Prefabs
    {
        public const string PreviewCamera = "CharacterCameraParent";
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.PreviewCamera)]
    private static class PreviewParts
    {
        public const string Camera = "Camera";
    }
}
