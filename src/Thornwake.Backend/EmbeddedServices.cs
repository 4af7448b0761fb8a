namespace Thornwake.Backend;

/// <summary>The services that run inside the game's own process and need no set-up.</summary>
public static class EmbeddedServices
{
    /// <summary>An account service together with the stand-ins for sign-in, ads and notices.</summary>
    public static GameServices Around(IAccountService account, Func<string> deviceId, Deployment deployment, IHttp http) => new()
    {
        Account = account,
        DeviceId = deviceId,
        Deployment = deployment,
        SignIn = new NoGamesSignIn(),
        Ads = new HouseAds(),
        Notices = deployment.NoticeHost == "" ? new ShippedNotices() : new WebNotices(http, deployment.NoticeHost),
    };
}
