namespace Merrowin.Analytics.FirebasePlatform;

/// <summary>The file names of the mobile analytics service's configuration.</summary>
public static class FirebaseConfigs
{
    public const string IosConfig = "GoogleService-Info.plist";
    public const string AndroidConfig = "google-services.json";
}
