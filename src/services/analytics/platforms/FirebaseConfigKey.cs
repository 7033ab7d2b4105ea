namespace Merrowin.Analytics.FirebasePlatform;

/// <summary>The resource names of the mobile analytics service's configuration.</summary>
public static class FirebaseConfigKey
{
    public const string IosKey = "GoogleService-Info";
    public const string AndroidKey = "google-services";
}
