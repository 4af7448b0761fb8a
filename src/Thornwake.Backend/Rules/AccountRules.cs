/*
 * Holds what all the rules share and sends each cloud function to its rule. An instance serves one
 * call: AccountService builds it with the loaded account and the time, calls CatchUp, runs one
 * rule and saves. A new account goes through Welcome before CatchUp instead. Throughout the call
 * the time stays the same, and chance comes from the Random passed in, so a seeded service can
 * repeat its draws.
 */
namespace Thornwake.Backend;

/// <summary>The rules of the economy, applied to one account for the length of one call.</summary>
/// <remarks>A rule changes the account freely and throws <see cref="Refusal"/> when it cannot go on.</remarks>
/// <param name="now">In UTC.</param>
internal sealed partial class AccountRules(Account account, DateTime now, Random random)
{
    /// <summary>
    /// One shared instance will do, since an anonymous object cannot change.
    /// </summary>
    private static readonly object Succeeded = new { success = true };

    /// <summary>
    /// Read from the account on each use, so the account must have its catalog before a rule runs;
    /// AccountService sets it on loading and on creating.
    /// </summary>
    private Catalog Catalog => account.Catalog;

    private Economy Economy => account.Catalog.Economy;

    /// <summary>Runs a cloud function and gives what it returns.</summary>
    public object Run(CloudFunction function, Arguments arguments) => function switch
    {
        CloudFunction.getAllPlayerData => PlayerData(),
        CloudFunction.startShortReward => StartPresent(),
        CloudFunction.checkShortReward => CheckPresent(),
        CloudFunction.getShortReward => TakePresent(),
        CloudFunction.gotcha => OpenChest(arguments),
        CloudFunction.BuyChest10 => OpenTenChests(),
        CloudFunction.CraftItem => Craft(arguments),
        CloudFunction.MergeItem => Merge(arguments),
        CloudFunction.UpgradeItemLevel => RaiseItem(arguments),
        CloudFunction.levelUp0 => BuyAccountLevel(),
        CloudFunction.levelUp1 => BuyStep(),
        CloudFunction.levelUp2 => BuyLevelAbility(),
        CloudFunction.refreshDailyshop => RefreshOffers(),
        CloudFunction.BuyDailyShopItem => BuyOffer(arguments),
        CloudFunction.BuyCoin => BuyCoins(arguments),
        CloudFunction.buyRechargeEnergy => BuyEnergy(),
        CloudFunction.watchAdToRechargeGM => GrantGemsForAd(),
        CloudFunction.watchAdToRechargeEnergy => GrantEnergyForAd(),
        CloudFunction.getMissionReward => ClaimMission(arguments),
        CloudFunction.readAndDeleteMessage => ClaimMail(arguments),
        CloudFunction.gameStart => StartRun(arguments),
        CloudFunction.buyResurrection => BuyResurrection(),
        CloudFunction.stageClear => EndRun(arguments),
        CloudFunction.selectCharacter => SelectHero(arguments),
        CloudFunction.unlockCharacter => SpendTokens(arguments),
        CloudFunction.levelupCharacter => BuyHeroLevels(arguments, most: 1),
        CloudFunction.levelupMaxCharacter => BuyHeroLevels(arguments, most: int.MaxValue),
        _ => throw new ArgumentOutOfRangeException(nameof(function)),
    };

    /// <summary>Fills an account that has just been made.</summary>
    public void Welcome()
    {
        // Must come before CatchUp, which counts energy from the mark set here and draws the first
        // offers for what the account can use. The selected hero is kept by instance id, not by
        // the id in the terms. Some goods are given at once, while the welcome goods wait in a
        // letter.
        var terms = Economy.NewAccount;
        account.SelectedHero = account.Unlock(terms.Hero).InstanceId;
        account.Wear(terms.Weapon);
        account.Give(Currency.EN, FixedTerms.FullEnergy);
        account.Give(terms.Goods);
        account.EnergyCountedTo = now;
        account.Mail.Add(new Letter(terms.WelcomeText, terms.WelcomeGoods, now));
    }

    /// <summary>
    /// Each position is equally likely, so an entry listed twice among three is drawn two times in
    /// three. The list must not be empty: the index would be 0, with nothing there.
    /// </summary>
    private T Draw<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
