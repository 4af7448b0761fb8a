namespace Thornwake.Game;

// The heart, bomb and magnet buttons, what they do, and the screen's flashes.
public sealed partial class ingameui
{
    private const float Idle = -1f;
    private const float ItemFadeSeconds = 0.25f;
    private const float HeartShare = 0.5f;
    private const float BombAttacks = 4f;
    private const float BombStun = 1f;

    private static readonly Color EmptyStockTint = new(0f, 0f, 0f, 0.5f);

    // Bends an item's flight upward and toward the eye, in canvas units.
    private static readonly Vector3 FlightBend = -gameSetting.defaultAngle.Rotate(new Vector3(0f, 0f, 500f));

    private readonly ScreenFlash bloodScreen = new(MainScene.Parts.BloodScreen, datamanager.bloodScreenCurve);
    private readonly ScreenFlash bombScreen = new(MainScene.Parts.BombScreen, datamanager.bombScreenCurve);

    private Node? blast;
    private Node? currentUseItem;
    private Vector3 useItemPosition;
    private float useItemTime;
    private Action? useItemAction;
    private float itemFadeTime = Idle;

    /// <summary>An item is flying or fading, and no other can be used until it is gone.</summary>
    public bool IsUsingItem => currentUseItem is not null;

    public void SetIngameItem(IngameItem item, int count)
    {
        var button = StockButton(item);
        button.Require<Image>(StockParts.Icon).Color = count > 0 ? Color.White : EmptyStockTint;
        button.SetShown(StockParts.Count, count > 0);
        button.SetText(StockParts.Count, $"x{count}");
    }

    public void OnDamage()
    {
        // Flashes fade only during play, so one from a stray shot after the end would stay.
        if (!Battle.HasEnded)
        {
            bloodScreen.Start();
        }
    }

    /// <summary>The look and sound of the bomb, without its damage.</summary>
    public void OnBombScreen()
    {
        blast = Templates.Load(EffectPool.EffectFolder + BattleEffects.Bomb)?.Clone(Root);
        blast?.ResetPose();

        // Out of the interface, where it keeps its place on the screen: among the world's effects it lies under the
        // HUD, and the hero is drawn over it as over every effect that writes no depth.
        blast?.SetParent(Root.Parent);
        blast?.Destroy(BattleEffects.Seconds);
        gamemanager.Instance.PlayOneShot(BattleSounds.Bomb);
        bombScreen.Start();
        useItemTime = 0f;
    }

    /// <summary>Strikes every actor but the player, on screen or not, and clears all shots but the player's.</summary>
    public void UseBomb()
    {
        OnBombScreen();

        // Deaths drop loot into new cells, so walk a snapshot.
        foreach (var cell in Battle.unitmanager.unitCotainers.Values.ToArray())
        {
            float attack = Hero.GetAttack(out bool isCritical);
            foreach (var actor in cell.actors.Where(actor => actor != Hero).ToArray())
            {
                actor.OnDamage(Hero, isCritical, BombStun, BombAttacks * attack);
            }
        }

        Battle.unitmanager.ReleaseProjectiles(except: Hero);
    }

    private static void UseHeart()
    {
        Hero.Heal(HeartShare * Hero.healRate);
        gamemanager.Instance.PlayOneShot(BattleSounds.Heart);
        Effects.Show(BattleEffects.Heal, Hero.position, BattleEffects.Seconds);
    }

    private static void UseMagnet()
    {
        Battle.UseMagnet();
        gamemanager.Instance.PlayOneShot(BattleSounds.Magnet);
    }

    private Node StockButton(IngameItem item) => mainUI.Child($"Bottom/{item}");

    private void InitStock()
    {
        (IngameItem Item, Action Effect)[] stock =
            [(IngameItem.HEART, UseHeart), (IngameItem.BOMB, UseBomb), (IngameItem.MAGNET, UseMagnet)];
        foreach (var (item, effect) in stock)
        {
            SetIngameItem(item, 0);
            StockButton(item).OnTap("", () => UseItem(item, effect));
        }
    }

    private void UseItem(IngameItem item, Action effect)
    {
        if (IsUsingItem || Battle.items[(int)item] <= 0)
        {
            return;
        }

        SetIngameItem(item, --Battle.items[(int)item]);
        var icon = StockButton(item).Child(StockParts.Icon);
        currentUseItem = icon.Clone(icon.Parent);
        currentUseItem.Require<Image>().Color = Color.White;
        currentUseItem.SetParent(Root);
        (currentUseItem.LocalScale, currentUseItem.LocalRotation) = (Vector3.One, Quaternion.Identity);
        (useItemAction, useItemPosition, useItemTime, itemFadeTime) = (effect, currentUseItem.LocalPosition, 0f, Idle);
    }

    private void ProcessUseItem(float delta)
    {
        if (currentUseItem is not { } copy)
        {
            return;
        }

        if (useItemAction is { } effect)
        {
            copy.LocalPosition =
                MathUtil.QuadraticCurve(useItemPosition, useItemPosition * 0.5f + FlightBend, Vector3.Zero, useItemTime);
            useItemTime += delta;
            if (useItemTime >= 1f)
            {
                (useItemAction, itemFadeTime) = (null, 0f);
                effect();
            }

            return;
        }

        copy.Require<Image>().Alpha = 1f - itemFadeTime / ItemFadeSeconds;
        itemFadeTime += delta;
        if (itemFadeTime >= ItemFadeSeconds)
        {
            (currentUseItem, itemFadeTime) = (copy.Dismiss(), Idle);
        }
    }

    [TemplateParts(Template, "Bottom/HEART"), TemplateParts(Template, "Bottom/BOMB"), TemplateParts(Template, "Bottom/MAGNET")]
    private static class StockParts
    {
        public const string Icon = "Icon";
        public const string Count = "Label";
    }
}
