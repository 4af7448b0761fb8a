namespace Thornwake.Game;

/// <summary>The block that follows the hero on the HUD: its hit points, and how far each skill has cooled.</summary>
internal sealed class PlayerSkillIndicator
{
    private const string Template = "PlayerSkillIndicator";
    private const string SlotTemplate = "PlayerSkillIndicatorItem/Slot";
    private const float SlotStep = 16f;
    private const int MostUnderlinedSlots = 3;

    private readonly Node root = uiUtil.LoadPrefab(Template, MainScene.Parts.Hud)!;
    private readonly Image gauge;

    // The shade over each slot, which shrinks as its skill cools.
    private readonly List<Image> shades = [];

    public PlayerSkillIndicator()
    {
        var rect = root.Rect!;
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.Zero, new Vector2(2f, 1f) * SlotStep);
        gauge = root.Require<Image>(Parts.Gauge);
    }

    public void Show(Player player)
    {
        // Over every number of the layer, which come later.
        if (root.Parent!.Children[^1] != root)
        {
            root.MoveToFront();
        }

        for (int i = 0; i < player.equipSkills.Count; i++)
        {
            if (i == shades.Count)
            {
                AddSlot(player.equipSkills[i]);
            }

            shades[i].Fill = 1f - player.ReadinessOf(player.equipSkills[i]);
        }

        gauge.Fill = player.hp / player.maxhp;
    }

    /// <summary>Puts it over a point of the world.</summary>
    public void Cover(Vector3 point) => root.Position = LineOfSight.OnHud(point);

    public void Destroy() => root.Destroy();

    private void AddSlot(EquipSkill skill)
    {
        var slot = uiUtil.LoadPrefabOnly(SlotTemplate)!.Clone(root.Child(Parts.Skills));
        slot.Name = $"Slot{shades.Count}";
        var shade = slot.Require<Image>(SlotParts.Icon);
        slot.Require<Image>().Sprite = shade.Sprite = datamanager.ablityIcons.GetValueOrDefault(skill.info.Icon);
        shades.Add(shade);

        var underline = root.Child(Parts.UnderLines).Rect!;
        underline.SizeDelta = underline.SizeDelta.WithX(Math.Min(shades.Count, MostUnderlinedSlots) * SlotStep);
    }

    [TemplateParts(uiUtil.uiprefabPath + Template)]
    private static class Parts
    {
        public const string Skills = "Skills";
        public const string UnderLines = "UnderLines";
        public const string Gauge = "PlayerHpGauge";
    }

    [TemplateParts(uiUtil.uiprefabPath + SlotTemplate)]
    private static class SlotParts
    {
        public const string Icon = "Icon";
    }
}
