/*
 * Wires the social-network service into the container and starts it. InstallBindings binds the
 * service, the platform that sends to it and the signal for the player's id. Initializer.Prepare
 * then starts the service, and OnInitialized completes the start. Either of the two may fire the
 * signal, so its declaration has to come first.
 */
using Merrowin.Analytics.Platforms.Flow;
using Merrowin.Analytics.Platforms.Settings;
using Merrowin.Core;
using Merrowin.Platform;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Resources;
using Merrowin.Platform.Services;

namespace Merrowin.Analytics.Platforms;

/// <summary>The social-network platform, over the social-network service of this machine.</summary>
[AutoInstalledModule]
public sealed class AnalyticsFacebookPlatformInstaller : ModuleInstaller
{
    public override string Name => "Merrowin.Analytics.Facebook";

    public override PlatformType SupportedPlatformType => PlatformType.Mobile;

    public override IModuleInitializer ModuleInitializer => new Initializer();

    [Inject]
    public ResourceIndex Resources { get; set; } = null!;

    public override void InstallBindings()
    {
        var engine = Container.Resolve<Engine>();
        // Missing settings pass a null app id instead of stopping the binding, so FacebookPlatform
        // still gets its service; Prepare checks the id later.
        Container.Bind<ISocialNetwork>().FromInstance(new LocalSocialNetwork(engine.AnalyticsJournal, FacebookSettings.Load(Resources)?.AppId, engine.Clock));
        Container.Bind<IAnalyticsPlatform>().To<FacebookPlatform>().AsSingle();
        Container.Resolve<SignalBus>().DeclareSignal<FacebookIdReceived>();
    }

    protected override IEnumerable<ModuleVerificationResult> FindModuleErrors()
    {
        // A missing id only warns: the result below is still NoErrors.
        if (string.IsNullOrWhiteSpace(FacebookSettings.Load(Resources)?.AppId))
            Log.Warning("Facebook app id is missing. Facebook will not work properly");
        yield return ModuleVerificationResult.NoErrors;
    }

    /// <summary>Starts the service and announces the signed-in player's id.</summary>
    public sealed class Initializer : IModuleInitializer
    {
        [Inject]
        public ISocialNetwork SocialNetwork { get; set; } = null!;

        [Inject]
        public SignalBus SignalBus { get; set; } = null!;

        public void Prepare()
        {
            try
            {
                // Without a valid id the service is not started here, and FacebookPlatform drops
                // events while it is not initialised.
                if (!SocialNetwork.HasValidAppId)
                    return;
                // A running service with a known user needs only the signal. If it runs but has no
                // user, control falls through to Initialize.
                if (SocialNetwork.IsInitialized && SocialNetwork.CurrentUserId is { } userId)
                {
                    SignalBus.Fire(new FacebookIdReceived { userId = userId });
                    return;
                }
                SocialNetwork.Initialize(OnInitialized);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }

        void OnInitialized()
        {
            // The callback carries no result, so the service's own state tells whether the start
            // succeeded.
            if (!SocialNetwork.IsInitialized)
                return;
            SocialNetwork.ActivateApp();
            if (SocialNetwork.CurrentUserId is { } userId)
                SignalBus.Fire(new FacebookIdReceived { userId = userId });
        }
    }
}
