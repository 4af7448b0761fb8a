/*
 * Sends the account and character growth calls through Request and copies what the answers report
 * into Account before redrawing the lobby. The handlers run in a later frame, so they look Lobby
 * up again and leave the screen alone if the player has left it meanwhile. Unlocking a character
 * and raising the level ability also ask for the whole account again through GetAllPlayerData.
 */
namespace Thornwake.Game;

// Account upgrades and characters.
public sealed partial class PlayFabManager
{
    private const int LevelAbilityTrack = 2;

    /// <param name="type">0 the account level, 1 the next step, 2 the next level ability.</param>
    public void AccountLevelUp(int type) => Request(Enum.Parse<CloudFunction>($"levelUp{type}"), new { }, result =>
    {
        // One number picks the function, the reply key and the array slot: type 1 calls levelUp1,
        // reads "Level1" and writes accountLevels[1]. A reply without the key keeps the old level.
        Account.accountLevels[type] = result[$"Level{type}"].Int ?? Account.accountLevels[type];
        if (Lobby is { } lobby)
        {
            if (result["Gold"].Long is { } gold)
            {
                Account.coin = gold;
                lobby.RefreshGold();
                lobby.RefreshCharacter();
            }

            if (type == LevelAbilityTrack)
            {
                // Set before the refresh is requested, so the lock already holds when that answer
                // redraws the lobby.
                lobby.lockUpgradeScroll = true;
                GetAllPlayerData();
            }

            lobby.UpdateCell();
        }

        Log.Trace(result.ToString());
    });

    public void SelectCharacter(string characterID) =>
        Request(CloudFunction.selectCharacter, new { CharacterId = characterID }, result =>
        {
            Account.selectedCharacter = result["SelectCharacter"].Text ?? Account.selectedCharacter;
            Lobby?.RefreshChracterPopup();
            Log.Trace("SelectCharacter successfully!");
        });

    /// <summary>Spends tokens to unlock the character with this data id, or to raise its grade.</summary>
    public void UnlockCharacter(int characterID) =>
        Request(CloudFunction.unlockCharacter, new { CharacterId = characterID }, _ =>
        {
            GetAllPlayerData();
            Log.Trace("unlockCharacter successfully!");
        });

    public void LevelupCharacter(string characterID) =>
        RaiseCharacter(CloudFunction.levelupCharacter, characterID, "LevelupCharacter successfully!");

    public void LevelupMaxCharacter(string characterID) =>
        RaiseCharacter(CloudFunction.levelupMaxCharacter, characterID, "levelupMaxCharacter successfully!");

    /// <summary>
    /// Takes the new level from the answer instead of counting up, so a rise of one level or of
    /// several needs no separate handling. Without a level nothing is mirrored, but the popup
    /// callback still runs.
    /// </summary>
    private static void RaiseCharacter(CloudFunction function, string characterID, string logLine) =>
        Request(function, new { CharacterId = characterID }, result =>
        {
            if (result["Level"].Int is { } level)
            {
                Account.SetCharacterLevel(characterID, level);
            }

            Lobby?.CharacterPopup?.Invoke();
            Log.Trace(logLine);
        });
}
