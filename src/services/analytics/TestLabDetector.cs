using Merrowin.Platform.Logging;

/// <summary>
/// Tells a device of an automated test farm by the system setting that the farm sets. Nothing runs the detection
/// by itself: a caller must run it before the container initialises the analytics facade for the flag to count.
/// </summary>
public sealed class TestLabDetector
{
    public const string SettingName = "firebase.test.lab";

    TestLabDetector()
    {
    }

    public static bool IsRunningInTestLab { get; set; }

    /// <summary>
    /// Reads the setting through <paramref name="readSystemSetting"/> (a text, none when absent). A failing reader
    /// propagates its exception and leaves the flag as it was.
    /// </summary>
    public static void Detect(Func<string, string?> readSystemSetting)
    {
        var value = readSystemSetting(SettingName);
        Log.Info("Running in test lab = " + value);
        IsRunningInTestLab = value == "true";
    }
}
