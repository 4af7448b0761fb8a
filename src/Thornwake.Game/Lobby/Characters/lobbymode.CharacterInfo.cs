/*
 * Draws the panel for one slot of the account's heroes and sends the request to unlock or upgrade
 * that hero. InitPlayerInfoPopup redraws everything from the account each time, while
 * awaitedUnlock outlives the redraws and keeps the button inert until the request settles. The
 * wait belongs to the mode and not to a hero, so it holds the button for whichever hero is shown.
 */
namespace Thornwake.Game;

// The character popup's panel for one hero: its level, its tokens and what can be done with it.
public sealed partial class lobbymode
{
    private const int HighestUpgradableLevel = 99;

    // The tokens held when an unlock was asked for. No other is sent until they are spent or that one has failed.
    private (int Token, int Count)? awaitedUnlock;

    public void InitPlayerInfoPopup(int currentIndex)
    {
        var hero = Account.characters[currentIndex];
        // Without an open popup, a record or a token item, the panel keeps what it last showed.
        if (popupPrefab is not { } popup || datamanager.characters.GetCharacterInfo(hero.id) is not { } record ||
            GetItemInfoFromCharacter(record.id) is not { } token)
        {
            return;
        }

        bool isLocked = hero.level < 0;
        int tokens = Account.GetItemCount(token.id);
        popup.SetText(CharacterParts.Name, record.Name.tr());
        popup.SetText(CharacterParts.Level, $"Lv.{(isLocked ? 1 : hero.level)}({record.MaxLevel.At((int)hero.grade)})");
        popup.SetFill(CharacterParts.ExpGauge, hero.expRate);
        popup.SetItemIcon(CharacterParts.TokenIcon, token.id);
        popup.SetFill(CharacterParts.TokenGauge, (float)tokens / FixedTerms.HeroTokens);
        popup.SetText(CharacterParts.Tokens, $"{tokens}/{FixedTerms.HeroTokens}");
        popup.SetShown(CharacterParts.Stars, !isLocked);
        foreach (var (index, star) in popup.Child(CharacterParts.Stars).Children.Index())
        {
            // Grades count from 0, so grade 0 lights one star and grade 2 lights three.
            star.Active = index <= (int)hero.grade;
        }

        popup.SetShown(CharacterParts.Use, hero.level > 0 && hero.instanceID != Account.selectedCharacter);
        popup.OnTap(CharacterParts.Use, () => Client.SelectCharacter(hero.instanceID!));

        // A changed count of that token ends the wait: asked for with 50 held, it lasts while 50
        // are held and ends once they drop to 0.
        awaitedUnlock = awaitedUnlock is var (id, count) && Account.GetItemCount(id) == count ? awaitedUnlock : null;
        // Level 99 still passes, so the last upgrade offered starts from there.
        popup.SetShown(CharacterParts.Unlock, tokens >= FixedTerms.HeroTokens && hero.level <= HighestUpgradableLevel);
        popup.SetText(CharacterParts.UnlockLabel, isLocked ? "Unlock".tr() : "Upgrade".tr());
        popup.OnTap(CharacterParts.Unlock, () => SendOnce(CloudFunction.unlockCharacter, Unlock))
            .Interactable = awaitedUnlock is null;
        PreviewCharacter(record);

        void Unlock()
        {
            // Recorded before the redraw below, which reads it to make the button inert.
            awaitedUnlock = (token.id, tokens);
            Client.UnlockCharacter(hero.id);
            RefreshChracterPopup();
        }
    }

    private void OnUnlockFailed()
    {
        // Cleared first, or the redraw would find the count unchanged and go on waiting.
        awaitedUnlock = null;
        CharacterPopup?.Invoke();
    }

    private static partial class CharacterParts
    {
        public const string Name = "Top/Center/BG/Name/Label";
        public const string Level = "Top/Center/BG/Level/Label";
        public const string ExpGauge = "Top/Center/BG/Level/exp/gauge";
        public const string Stars = "Top/Center/BG/Stars";
        public const string TokenIcon = "Top/Center/BG/gauge/Icon";
        public const string TokenGauge = "Top/Center/BG/gauge/gauge";
        public const string Tokens = "Top/Center/BG/gauge/Num";
        public const string Unlock = "MiddleBar/Unlock";
        public const string UnlockLabel = "MiddleBar/Unlock/Label";
        public const string Use = "MiddleBar/Use";
    }
}
