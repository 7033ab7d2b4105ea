namespace Vorlyn.Ui;

/// <summary>A device whose safe area is simulated where there is no such screen.</summary>
public enum SimDevice
{
    None = 0,
    IPhoneX = 1,
}
